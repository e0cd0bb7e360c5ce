using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Play;

/// <summary>
/// Takes a level's strokes back one at a time, each once: the balls where they stood, the potted ones back in play
/// and among the level's balls, and the counters as they were.
/// </summary>
public sealed class LevelUndo(IReadOnlyList<BallScript> balls) : GameScript
{
    private readonly Stack<PveUIInfo> _before = [];

    private static PVEController Level => PVEController.instance;

    /// <summary>Whether a stroke has been played that can be taken back.</summary>
    public bool CanTakeBack => _before.Count > 0;

    protected override void OnCreate()
    {
        Listen(NoticeType.PVE_RECORD_CURRENT_DATA, Record);
        Listen(NoticeType.PVE_UNDO_LAST_STEP, TakeBack);
    }

    private void Record()
    {
        _before.Push(Level.Snapshot());
        foreach (var ball in balls)
            ball.setResetPos();
    }

    private void TakeBack(bool withLimit)
    {
        if (!_before.TryPop(out var before))
            return;

        Facade.Send(TableNotices.PVE_FREEBALL, new CueBallInHand(false));
        foreach (var ball in balls)
            ball.resetPos();
        Level.allBools.Clear();
        Level.allBools.AddRange(balls.Where(ball => !ball.IsPotted).Select(ball => ball.Node));
        Level.Restore(before, withLimit);
        Facade.Send(NoticeType.UI_UPDATE_PVE_BALLS);
        Facade.Send(NoticeType.CUE_SET_POS);
    }
}
