using Tablorn.Engine;

namespace Tablorn.Drive.Monkeying;

/// <summary>What befalls the game from outside: a failing network, a resized window, a sleeping machine, a kill.</summary>
internal sealed class Mishaps(GameDriver game, Chance chance, Diary diary)
{
    private const float LongestOutageSeconds = 12;
    private const float LongestLagSeconds = 5;

    private static readonly float[] EverydayLags = [0, 0, .1f, .4f, 1.5f];

    private static readonly (int Width, int Height)[] Windows = [(1366, 768), (1024, 768), (1920, 1080), (1720, 720)];

    private static readonly TimeSpan[] Naps = [TimeSpan.FromSeconds(3), TimeSpan.FromMinutes(2), TimeSpan.FromDays(1)];

    private double? _recovery;

    /// <summary>
    /// One trouble may come on top of another, so the plug is also pulled on a slow reply. A pulled plug also drops the
    /// link to a room.
    /// </summary>
    public void SpoilNetwork()
    {
        chance.Pick<Action>([
            () =>
            {
                game.CutNetwork();
                game.Outage = Outage.RequestsLost;
            },
            () => game.Outage = Outage.RequestsLost,
            () => game.Outage = Outage.RepliesLost,
            () => game.LagSeconds = chance.Value() * LongestLagSeconds,
            () => game.LagSeconds = chance.Value(),
        ])();
        _recovery ??= diary.Seconds + chance.Value() * LongestOutageSeconds;
        diary.Note($"network: {(game.IsOffline ? "offline" : game.Outage)}, lag {game.LagSeconds:0.00} s");
    }

    /// <summary>Ends the network's troubles when their time is up.</summary>
    public void Recover()
    {
        if (_recovery is not { } due || diary.Seconds < due)
            return;

        _recovery = null;
        game.RestoreNetwork();
        game.LagSeconds = chance.Pick(EverydayLags);
        diary.Note($"network: restored, lag {game.LagSeconds:0.00} s");
    }

    public void Interrupt() => chance.Pick<Action>([Resize, Resize, Sleep, Sleep, Relaunch])();

    public void Relaunch()
    {
        diary.NoteRelaunch();
        var (wasOffline, lag) = (game.IsOffline, game.LagSeconds);
        game.Relaunch();
        (game.IsOffline, game.LagSeconds) = (wasOffline, lag);
    }

    private void Resize()
    {
        var (width, height) = chance.Pick(Windows);
        diary.Note($"resize {width} {height}");
        game.Resize(width, height);
    }

    private void Sleep()
    {
        var nap = chance.Pick(Naps);
        diary.Note($"sleep for {nap}");
        game.Suspend(nap);
    }
}
