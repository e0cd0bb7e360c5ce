using System.Numerics;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Ui;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Playing;

/// <summary>Plays the cue as a person does: with the pointer, on the controls beside the table.</summary>
public static class TableHands
{
    /// <summary>The power of a break. On any other shot the bar gives as much of it as it has.</summary>
    public const float FullPower = 50;

    private const double SettleSeconds = 0.3;

    /// <summary>Opaque, to the eye.</summary>
    private const float WhollyShown = .99f;

    /// <summary>A pocket ignores a tap that comes too soon after the offer, or after any other guarded tap.</summary>
    private const double PocketPauseSeconds = 1.1;

    extension(GameDriver game)
    {
        /// <summary>Whether a game is on, with nothing over its table.</summary>
        public bool IsAtOpenTable() =>
            FindCue() is not null && !GameController.instance.getIsGameOver() && game.Screen.ShowsStage();

        /// <summary>The cue of the table that is being played.</summary>
        public CueRig Cue() => FindCue() ?? throw game.Failure("No table is being played.");

        /// <summary>Whether the cue is out and free to turn, and the power bar is in its place with nothing over it.</summary>
        /// <remarks>A fade that a resumed game cuts short can leave the bar a hair short of opaque, which no eye sees.</remarks>
        public bool CanShoot() =>
            FindCue() is { Stick.Active: true } cue
            && cue.GetComponent<CueJoystick>().TakesAim
            && game.FindWidget(CueShotPowerScript.AreaName) is { Alpha: >= WhollyShown, IgnoresInput: false }
            && game.Screen.TapPoint(CueShotPowerScript.AreaName, out _) is not null;

        public void UntilCanShoot() => game.Until(() => game.CanShoot(), "the cue and its controls");

        /// <summary>Turns the cue toward a world point with the mouse wheel, to the nearest notch.</summary>
        public void AimAt(Vector3 point)
        {
            var cue = game.Cue();
            var (now, wanted) = (cue.Stick.Direction.AsVector2(), (point - cue.Ball.WorldPosition).AsVector2());
            var degrees = float.RadiansToDegrees(MathF.Atan2(Vector2.Cross(now, wanted), Vector2.Dot(now, wanted)));
            game.MovePointer(game.PixelOn(CueRotateScrollScript.AreaName, Vector2.Zero));
            game.Scroll(MathF.Round(degrees / CueRotateScrollScript.DegreesPerNotch));
        }

        /// <summary>Draws the power bar down to a power as soon as it takes input, and lets go.</summary>
        public void Shoot(float power)
        {
            const string Bar = CueShotPowerScript.AreaName;
            game.UntilTakesInput(Bar);
            var share = power / game.Widget(Bar).GetComponent<CueShotPowerScript>().MAX_POWER;
            var top = Vector2.UnitY * CueShotPowerScript.maxDistance / 2;
            game.Drag(game.PixelOn(Bar, top), game.PixelOn(Bar, top * (1 - 2 * share)));
        }

        /// <summary>Opens the spin picker and taps its ball: (0, 1) is full top spin, and (1, 0) full right.</summary>
        public void SetSpin(Vector2 spot)
        {
            const string Ball = "bigBall";
            game.Tap(ShotPointScript.ButtonName);
            game.Wait(SettleSeconds);
            game.Tap(game.PixelOn(Ball, spot * ((SpinDial)game.Widget(Ball)).Reach));
        }

        public void CallPocket(string name)
        {
            game.Until(name);
            game.Wait(PocketPauseSeconds);
            // The shot clock may run out while the hand waits; then no pocket is left to call.
            if (game.Screen.TapPoint(name, out _) is { } pixel)
                game.Tap(pixel);
        }

        private Widget? FindWidget(string name) =>
            game.World.Get<WidgetTree>().VisibleWidgets().FirstOrDefault(widget => widget.Name == name);

        private Widget Widget(string name) => game.FindWidget(name) ?? throw game.Failure($"{name} is not visible.");

        private Vector2 PixelOn(string widget, Vector2 fromCentre) =>
            game.World.Get<Viewport>().ToPixel(game.Widget(widget).ToCanvas(fromCentre));
    }

    private static CueRig? FindCue() =>
        GameController.instance.CueBall?.Node.Parent?.Parent?.Children.OfType<CueRig>().FirstOrDefault();
}
