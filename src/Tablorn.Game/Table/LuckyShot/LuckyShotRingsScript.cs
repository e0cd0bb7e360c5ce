using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;
using static Tablorn.Game.Table.LuckyShot.LuckyShotUtils;

namespace Tablorn.Game.Table.LuckyShot;

/// <summary>The target rings of the lucky-shot table. Where the shot ball stops, measured from their centre, is the shot's result.</summary>
public sealed partial class LuckyShotRingsScript : GameScript
{
    public const string Show = "SHOW";
    public const string ShowAgain = "SHOW_AGAIN";
    public const string Restart = "RESTART";

    /// <summary>The trigger that lights up a won ring, from 1 (outer) to 4 (centre).</summary>
    public static string Shot(int ring) => $"SHOT_{ring}";

    private static LuckyShotController Lucky => LuckyShotController.instance;

    /// <summary>Whether a stroke has been played since the balls last stopped: only then is there a shot to judge.</summary>
    private bool _isStruck;

    protected override void OnCreate()
    {
        Listen(NoticeType.SHOT_RINGS_REFRESH_POSITION, place => Node.WorldPosition = place with { Z = Depth });
        Listen(NoticeType.SHOT_RINGS_PLAY_ANIM, Play);
        Listen(NoticeType.CUE_BOW, power => _isStruck |= power > 0);
        Listen(
            NoticeType.CUE_ALL_STOP,
            () =>
            {
                if (!_isStruck)
                    return;
                _isStruck = false;
                Facade.Send(NoticeType.LUCKY_SHOT_RESULT, JudgeShot());
            }
        );
    }

    /// <summary>The result of the shot ball where it lies now: a ball that has gone, or never was, is a miss.</summary>
    public int JudgeShot() =>
        Lucky.shotBall is { IsDestroyed: false } ball
            ? Judge(Vector2.Distance(ball.WorldPosition.AsVector2(), Node.WorldPosition.AsVector2()))
            : RINGS_LEVEL_FAIL;

    private void Play(string trigger)
    {
        _ringsAnim.SetTrigger(trigger);
        if (trigger == Show)
            Lucky.showShotRings = true;
    }
}
