using System.Globalization;
using Tablorn.Engine.Input;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Timing;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Files;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;
using Tablorn.Rules;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Testing;

/// <summary>
/// A developer's keys on a table, to replay a position: R restores the newest saved one for the computer to play, T
/// for the player, and S saves the table as it stands. It answers only in a developer's run, and never while a text
/// field takes the keys.
/// </summary>
public abstract class RevertTool(string folderName) : Component
{
    /// <summary>Where the saves of this table are kept, under the data folder.</summary>
    public string Folder { get; } = Path.Combine(World.Current.DataFolder, folderName);

    /// <summary>The balls of the last file read, by node name.</summary>
    public Dictionary<string, VectorData> ballsPos { get; private set; } = [];

    /// <summary>The newest save, without ".txt"; empty while there is none.</summary>
    public string _fileName { get; private set; } = "";

    protected override void OnCreate()
    {
        Directory.CreateDirectory(Folder);
        _fileName =
            Directory
                .EnumerateFiles(Folder, "*.txt")
                .Select(Path.GetFileNameWithoutExtension)
                .Order(StringComparer.Ordinal)
                .LastOrDefault()
            ?? "";
    }

    protected override void OnUpdate()
    {
        if (!DeveloperAccess.IsGranted)
            return;

        var keys = Keyboard.Current;
        if (keys.WasPressed(Key.R))
            revert(isAI: true);
        else if (keys.WasPressed(Key.T))
            revert(isAI: false);
        else if (keys.WasPressed(Key.S))
            save();
    }

    /// <summary>Puts the table back as the newest save has it, with the turn set by <paramref name="isAI"/>.</summary>
    public void revert(bool isAI)
    {
        if (_fileName.Length == 0)
            return;

        var path = Path.Combine(Folder, _fileName + ".txt");
        if (Read(FileUtils.GetTxtFile(path)) is not { } data)
        {
            LogUtils.Error($"The saved table {path} is damaged; nothing was restored");
            return;
        }

        ballsPos = data.stepPos;
        // A ball that is already in the tray stays there.
        foreach (
            var ball in data.intoBalls.Keys.Select(NumberedBall).OfType<BallScript>().Where(ball => !ball.IsPotted)
        )
        {
            GameController.instance.Unregister(ball);
            ball.Hide();
        }
        Place(data, isAI);

        DelayInvoke.cancelAll("");
        Node.FindComponent<BasePlayScript>()?.AbandonShot();
        UtilMethod.instance.stopDelayCall();
        Match.PassTurn(toPlayer: isAI);
        Announce(data, isAI);
        LogUtils.Info($"Restored the table from {_fileName}");
    }

    /// <summary>Writes the table as it stands as the newest save, and records the step.</summary>
    public void save()
    {
        AnalysisCore.instance.record(AnalysisConst.PVP_STEP);
        var table = GameController.instance;
        var data = new RevertData { hasRule = Match.hasRule, isPlayerSolid = Match.isPlayerSolid };
        foreach (var (name, ball) in table.allBallScripts)
        {
            if (table.ballsScripts.ContainsKey(ball.ballInfo.id))
            {
                var spot = new VectorData();
                spot.setData(ball.Node.Position);
                data.stepPos[name] = spot;
            }
            else
                data.intoBalls[BallNumbers.NameOf(ball.ballInfo.number)] = "";
        }

        var file = World.Current.Clock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        FileUtils.CreateTxtFile(Folder, file + ".txt", Json.Write(data));
        _fileName = file;
        LogUtils.Info($"Saved the table as {file}");
    }

    /// <summary>Sets the balls that the save places; the potted ones are already off the table.</summary>
    protected abstract void Place(RevertData data, bool isAI);

    /// <summary>Tells the table, its panel and the opponent that the turn has been set anew.</summary>
    protected abstract void Announce(RevertData data, bool isAI);

    /// <summary>A ball of this table by its node's name; none for a name that the table does not have.</summary>
    protected static BallScript? NamedBall(string name) =>
        GameController.instance.allBallScripts.GetValueOrDefault(name);

    /// <inheritdoc cref="NamedBall"/>
    private static BallScript? NumberedBall(string number) =>
        int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? GameController.instance.allBallScripts.Values.FirstOrDefault(ball => ball.ballInfo.number == value)
            : null;

    /// <summary>The save, when it is one whole; a damaged one gives null, so that nothing is half restored.</summary>
    private static RevertData? Read(string? line)
    {
        var data = Json.Read<RevertData>(line);
        if (data is null)
            return null;

        foreach (var spot in data.stepPos.Values)
        {
            if (spot is null || !IsNumber(spot.x) || !IsNumber(spot.y) || !IsNumber(spot.z))
                return null;
        }
        return data;
    }

    private static bool IsNumber(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);
}
