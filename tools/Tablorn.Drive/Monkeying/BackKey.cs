using Tablorn.Engine.Input;
using Tablorn.Engine.Scenes;
using Tablorn.Game.App.Panels;

namespace Tablorn.Drive.Monkeying;

/// <summary>
/// Presses Escape and holds the game to the rules of the way back: a dialog in front closes before anything behind it
/// moves, and only the home screen leads out of the game.
/// </summary>
internal sealed class BackKey(GameDriver game, Diary diary)
{
    /// <summary>Long enough for the screen behind to act on a press that went past the dialog, too short for much else.</summary>
    private const double SettleSeconds = .1;

    private const string WayOut = "FollowUsDialog";

    public void Press()
    {
        var before = Diary.OpenPanels();
        var front = before.LastOrDefault();
        var wasHome = before.LastOrDefault(IsScreen) is null or { Name: UILayer.HomePanel };

        diary.Note("key escape");
        game.Press(Key.Escape);
        game.Wait(SettleSeconds);

        var after = Diary.OpenPanels();
        var ledOut = game.World.Lifetime.IsQuitRequested || (after.Exists(IsWayOut) && !before.Exists(IsWayOut));
        if (ledOut && !wasHome)
            throw game.Failure($"Escape led out of the game from {front?.Name}.");

        var isDialogKept = front is not null && IsDialog(front) && after.Contains(front);
        if (isDialogKept && before.Where(IsScreen).FirstOrDefault(screen => !after.Contains(screen)) is { } behind)
            throw game.Failure($"Escape on {front!.Name} went past it and closed {behind.Name}.");
    }

    private static bool IsScreen(Node panel) => panel.Name.EndsWith("Panel", StringComparison.Ordinal);

    private static bool IsDialog(Node panel) => panel.Name.EndsWith("Dialog", StringComparison.Ordinal);

    private static bool IsWayOut(Node panel) => panel.Name == WayOut;
}
