/*
 * Turns the pointer position into a point on the bed each frame, remembers where and when a press
 * began, and on release sends CUE_CHOOSE_TARGET if the press was a short, nearly still tap on the
 * rail. CueJoystick listens for that notice and turns the cue to the point.
 */
using Tablorn.Engine.Input;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Cues;

/// <summary>Points the cue at the place where the player taps a cushion.</summary>
public sealed class BallTableClick : Component
{
    private const float LongestTapSeconds = 0.2f;
    /// <summary>
    /// Compared with a squared distance, so the pointer may travel about 0.32 world units (the root
    /// of 0.1).
    /// </summary>
    private const float TapTravelSquared = 0.1f;

    private Vector3 _pressedPoint;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so a release before any recorded press
    /// fails IsTap.
    /// </summary>
    private double _pressedAt = double.NegativeInfinity;

    private static bool IsAllowed =>
        TableMode switch
        {
            kBattleModelType.kPvp or kBattleModelType.kRealPvp => Match.isTurn2Player_1,
            kBattleModelType.kPve or kBattleModelType.kGuid or kBattleModelType.kLuckyShot => true,
            _ => false,
        };

    protected override void OnUpdate()
    {
        var mouse = Mouse.Current;
        // Returning here also keeps a press on the UI from being recorded as the start of a tap.
        if (mouse.PressBeganOverUi)
            return;

        var point = TableSpace.OnBed(GameController.instance.mainCamera.CanvasToWorld(mouse.Position).AsVector2());
        if (mouse.WasPressed)
            (_pressedPoint, _pressedAt) = (point, World.Clock.UnscaledTime);
        if (mouse.WasReleased && IsTap(point) && TableSpace.IsOnRail(point) && IsAllowed)
            Facade.Send(NoticeType.CUE_CHOOSE_TARGET, point);
    }

    private bool IsTap(Vector3 releasedPoint) =>
        World.Clock.UnscaledTime - _pressedAt < LongestTapSeconds
        && Vector3.DistanceSquared(_pressedPoint, releasedPoint) <= TapTravelSquared;
}
