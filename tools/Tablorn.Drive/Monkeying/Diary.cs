using Tablorn.Engine.Scenes;
using Tablorn.Engine.Time;
using Tablorn.Engine.Ui.Graphics;
using Tablorn.Game.App.Panels;

namespace Tablorn.Drive.Monkeying;

/// <summary>What the monkey has done and seen. It also keeps the time, which a relaunch does not reset.</summary>
internal sealed class Diary(GameDriver game)
{
    private const int EntriesKept = 60;
    private const int FramesBetweenLooks = 6;
    private const int FramesBetweenDrawings = 600;

    /// <summary>Longer than the intro, which shows no words.</summary>
    private const double LongestBlankSeconds = 4;

    private readonly Queue<string> _entries = [];
    private readonly SortedSet<string> _seen = new(StringComparer.Ordinal);
    private string _open = "";
    private long _frames;
    private double _lastLegible;

    public double Seconds => (double)_frames / Clock.FramesPerSecond;

    public string LastEntries => string.Join(Environment.NewLine, _entries);

    public string Summary => $"In {Seconds:0} s the monkey saw {string.Join(' ', _seen)}";

    /// <summary>The panels and dialogs on show, back to front, without the notice bar that floats over any of them.</summary>
    public static List<Node> OpenPanels() =>
        [
            .. UtilTransform
                .instance.getGamePlayUIRoot()
                .Children.Concat(UtilTransform.instance.getUIRoot().Children)
                .Where(panel => panel.Active && panel.Name != PanelNames.SEND_NOTIFY),
        ];

    public void Note(string entry)
    {
        _entries.Enqueue($"{Seconds, 8:0.00} s  {entry}");
        if (_entries.Count > EntriesKept)
            _entries.Dequeue();
    }

    /// <summary>The intro begins again, and has its time again.</summary>
    public void NoteRelaunch()
    {
        Note("relaunch");
        _lastLegible = Seconds;
    }

    /// <summary>Runs after every frame.</summary>
    public void Watch()
    {
        _frames++;
        if (_frames % FramesBetweenLooks == 0)
            Look();
        if (_frames % FramesBetweenDrawings == 0)
            game.Draw();
    }

    private static bool IsLegible(Node node) =>
        node is Label { IsVisible: true, Text.Length: > 0 } || node.Active && node.Children.Any(IsLegible);

    private void Look()
    {
        var panels = OpenPanels();
        var names = panels.ConvertAll(panel => panel.Name);
        _seen.UnionWith(names);
        if (string.Join(", ", names) is var open && open != _open)
            Note($"[{_open = open}]");

        if (panels.Exists(IsLegible))
            _lastLegible = Seconds;
        else if (Seconds - _lastLegible > LongestBlankSeconds)
            throw game.Failure($"The screen has been blank for {LongestBlankSeconds} s.");
    }
}
