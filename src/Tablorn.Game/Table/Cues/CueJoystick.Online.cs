using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Cues;

// The cue in a match over the network: the shooter's heading goes to the other device, whose cue takes it.
public sealed partial class CueJoystick
{
    private const int AimEveryFrames = 5;

    private float _sentAngle = float.NaN;

    /// <summary>The other device's last heading since this one's own stroke, which the cue's return must not undo.</summary>
    private float? _heardAngle;

    private void ListenToOtherDevice() => Listen<float>(NoticeType.PVP_SYNC_CUE_DIR, FollowAim);

    /// <summary>Sends the heading when it has changed: on every fifth frame of a drag, and at once after a tap.</summary>
    private void TellAim(bool atOnce)
    {
        var table = GameController.instance;
        if (table.Link is not { } link || table.IsWatching || (!atOnce && World.Clock.Frame % AimEveryFrames != 0))
            return;

        var angle = _icue.GetCueRotate();
        if (angle == _sentAngle)
            return;
        _sentAngle = angle;
        link.SendCueAngle(angle);
    }

    /// <summary>
    /// Tells the heading even though it was told before: the room passes it on only once the turn has begun, and the
    /// shooter's table may have turned its cue a moment earlier.
    /// </summary>
    private void TellAimAgain()
    {
        _sentAngle = float.NaN;
        TellAim(atOnce: true);
    }

    /// <summary>The shooter's heading, on the watcher's table only; the shooter never takes one.</summary>
    private void FollowAim(float degrees)
    {
        if (Match.isGameOver || !GameController.instance.IsWatching)
            return;
        _heardAngle = degrees;
        _icue.defineRotate(degrees, force: true, rotateTime: 0);
    }
}
