using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Table.State;
using Tablorn.Rules;

namespace Tablorn.Game.Table.Pockets;

/// <summary>The ball return: it lets potted balls out one at a time, and they roll down and pack into a tray.</summary>
public sealed partial class PvPBallTrayScript : GameScript
{
    private const float ReleaseSeconds = 1.8f;
    private const float LongestRollSeconds = 2;
    private const float SecondsSavedPerBall = 0.1f;
    private const float EmergeSeconds = 0.15f;
    private const float SettleSeconds = 0.2f;
    private const float SlowestSpinDegrees = 5;
    private const float FastestSpinDegrees = 10;
    private const float ArrivalVolume = 0.7f;

    private readonly List<Node> m_MoreBallObj = [];
    private readonly List<Node> _released = [];
    private readonly HashSet<Node> _rolling = [];
    private IDisposable? _disposable;
    private SoundCtrl? _runnerSound;

    /// <summary>The tray of the table that is being played, if it has one.</summary>
    public static PvPBallTrayScript? instance => GameController.instance.Tray;

    /// <summary>The balls that have been let out, from the bottom slot up.</summary>
    public IReadOnlyList<Node> Balls => _released;

    /// <summary>Hands in a ball that has sunk.</summary>
    public void CreateNewBall(Node ball)
    {
        m_MoreBallObj.Add(ball);
        _disposable ??= Every(ReleaseSeconds, ReleaseNext);
    }

    /// <summary>Gives back the ball of that number, if the tray has it.</summary>
    public void ResetBag(int number)
    {
        if (m_MoreBallObj.Concat(_released).FirstOrDefault(ball => ball.Name == BallNumbers.NameOf(number)) is { } ball)
            TakeOut(ball);
    }

    /// <summary>Gives back a ball, whether it waits, rolls or lies in its slot; those above it move down.</summary>
    public void TakeOut(Node ball)
    {
        if (m_MoreBallObj.Remove(ball))
            StopTickerWhenIdle();

        var slot = _released.IndexOf(ball);
        if (slot < 0)
            return;

        ball.KillTweens();
        _released.RemoveAt(slot);
        EndRoll(ball);
        foreach (var above in _released.Skip(slot).Except(_rolling))
            Settle(above);
    }

    protected override void OnCreate()
    {
        GameController.instance.Tray = this;
        Listen<int>(NoticeType.UI_PVP_BALLOUTBAG, ResetBag);
    }

    protected override void OnDestroy()
    {
        _runnerSound?.stop();
        if (instance == this)
            GameController.instance.Tray = null;
    }

    private void ReleaseNext()
    {
        var ball = m_MoreBallObj[0];
        m_MoreBallObj.RemoveAt(0);
        StopTickerWhenIdle();
        _released.Add(ball);
        doTweenStartMove(ball);
    }

    private void StopTickerWhenIdle()
    {
        if (m_MoreBallObj.Count > 0)
            return;

        _disposable?.Dispose();
        _disposable = null;
    }

    private void doTweenStartMove(Node ball)
    {
        _rolling.Add(ball);
        _runnerSound ??= Sfx.Runner.Loop();

        var slot = _released.Count - 1;
        var seconds = LongestRollSeconds - SecondsSavedPerBall * _released.Count;
        var track = new TweenPath([.. Track(slot).Select(Node.ToWorld)], PathShape.Straight);
        var spin = float.DegreesToRadians(World.Random.Range(SlowestSpinDegrees, FastestSpinDegrees));
        var turn = spin * seconds * Clock.FramesPerSecond;

        ball.TweenAlpha(1, EmergeSeconds).Unscaled();
        ball.TweenScale(2 * GameController.instance.ballRadius, EmergeSeconds).Unscaled();
        World.Tweens.Progress(ball, seconds, Show).Eased(Ease.Linear).Unscaled().OnComplete(() => Arrive(ball));
        Show(0);

        // The turn runs out at the slot, so that the ball comes to rest with its number showing.
        void Show(float progress)
        {
            ball.WorldPosition = track.At(progress);
            ball.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn * (1 - progress));
        }
    }

    private void Arrive(Node ball)
    {
        EndRoll(ball);
        Sfx.BallCollision.Play(ArrivalVolume);
        Settle(ball);
    }

    private void EndRoll(Node ball)
    {
        if (!_rolling.Remove(ball) || _rolling.Count > 0)
            return;

        _runnerSound?.stop();
        _runnerSound = null;
    }

    private void Settle(Node ball) =>
        ball.TweenWorldPosition(Node.ToWorld(Slot(_released.IndexOf(ball))), SettleSeconds).Unscaled();
}
