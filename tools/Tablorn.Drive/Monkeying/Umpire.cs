using Tablorn.Drive.Playing;
using Tablorn.Engine.Time;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Monkeying;

/// <summary>Fails a match that has seized up: the player could still leave it, but only by giving up the stake.</summary>
internal sealed class Umpire(GameDriver game)
{
    private const int FramesBetweenLooks = 15;

    /// <summary>Well under the shot clock, which would hand a locked cue over and so hide it.</summary>
    private const int LongestLockSeconds = 8;

    private const string OpponentAway = "Waiting for your opponent's response";

    /// <summary>Longer than any turn of the computer, and than the room waits for a player who lost the link.</summary>
    private const int LongestThoughtSeconds = 60;

    private bool _wasHumanOnTurn;
    private int _idleFrames;
    private int _patience;

    private static GameController Table => GameController.instance;

    private bool IsIdle =>
        Table.IsMatch
        && game.IsAtOpenTable()
        && !UILayer.instance.existPanel(UIPageNameConstant.WT_CHAT_DIALOG)
        && !Table.ballsScripts.Values.Any(ball => ball.isActive)
        && !game.CanShoot()
        && !TableSpace.PocketNames.All(name => game.Screen.Shows(name));

    /// <summary>
    /// The other player of an online game has lost the link, and the table waits for them to return, as long as the room
    /// lets it.
    /// </summary>
    private bool IsOpponentAway => game.Screen.Shows(Target.Text(OpponentAway));

    /// <summary>Runs after every frame.</summary>
    public void Watch()
    {
        if (game.World.Clock.Frame % FramesBetweenLooks != 0)
            return;

        var isHumanOnTurn = PVPController.instance.IsHumanOnTurn;
        var patience = isHumanOnTurn && !IsOpponentAway ? LongestLockSeconds : LongestThoughtSeconds;
        // The time spent waiting for the other's return is no lock of the cue: the count begins again once they are back.
        var isSameWait = isHumanOnTurn == _wasHumanOnTurn && patience == _patience;
        _idleFrames = isSameWait && IsIdle ? _idleFrames + FramesBetweenLooks : 0;
        (_wasHumanOnTurn, _patience) = (isHumanOnTurn, patience);

        if (_idleFrames > patience * Clock.FramesPerSecond)
            throw game.Failure(
                $"For {patience} s {(isHumanOnTurn ? "the player could" : "the computer did")} not shoot."
            );
    }
}
