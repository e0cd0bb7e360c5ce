using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Spin;

/// <summary>
/// Moves the whole wheel: it drops in from above and leaves downwards, wears its golden or its silver look, and flips
/// over when the kind of spin changes.
/// </summary>
public sealed class Spin_Animator(SpinLook look) : Component
{
    public const float SlideSeconds = .7f;
    public const float FlipSeconds = .9f;

    private const float Drop = 780;
    private const float QuarterTurn = 90;
    private const float SettleScale = 1.04f;
    private const float SettleSeconds = .35f;

    private SpinDialogScript? _spinScripts;

    /// <summary>Drops the wheel in from above the screen.</summary>
    public void OpenSpin(SpinDialogScript? dialog)
    {
        _spinScripts = dialog ?? _spinScripts;
        Slide(Drop, 0);
        (look.IsGolden ? Sfx.GoldenSpinOpens : Sfx.SpinOpens).Play();
    }

    /// <summary>Takes the wheel down, out of the screen.</summary>
    public void CloseSpin() => Slide(0, -Drop);

    /// <summary>The golden look, of paid spins and of their offer.</summary>
    public void StartSPIN10() => look.Wear(golden: true);

    /// <summary>The silver look, of free and video spins.</summary>
    public void StartSPIN9() => look.Wear(golden: false);

    /// <summary>Ready for the next spin of the same kind: the wheel settles, and may be closed again.</summary>
    public void StartSPIN2()
    {
        var wheel = Wheel;
        World
            .Tweens.Progress(wheel, SettleSeconds, t => wheel.Scale = new(float.Lerp(1, SettleScale, float.SinPi(t))))
            .Unscaled();
        _spinScripts?.openClose(true);
    }

    /// <summary>Flips the wheel over, for a spin of another kind. Edge on, halfway, the dialog draws the new look.</summary>
    public void StartSPINxuan()
    {
        Sfx.SpinFlip.Play();
        var wheel = Wheel;
        World
            .Tweens.Progress(
                wheel,
                FlipSeconds,
                t =>
                {
                    var turn = t < .5f ? QuarterTurn * 2 * t : QuarterTurn * (2 * t - 2);
                    wheel.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn));
                }
            )
            .Eased(Ease.InOutSine)
            .Unscaled()
            .OnComplete(StopSPINxuan);
    }

    private void StopSPINxuan()
    {
        Wheel.Rotation = Quaternion.Identity;
        _spinScripts?.openClose(true);
    }

    private Widget Wheel => (Widget)Node;

    private void Slide(float from, float to)
    {
        var wheel = Wheel;
        wheel.KillTweens(complete: true);
        wheel.Y = from;
        World
            .Tweens.Progress(wheel, SlideSeconds, t => wheel.Y = float.Lerp(from, to, t))
            .Eased(Ease.InOutBack)
            .Unscaled();
    }
}

/// <summary>The wheel's two looks: silver for free and video spins, golden with rays for paid ones.</summary>
public sealed class SpinLook
{
    public const string SilverFace = "Spin/wheel-silver";
    public const string GoldenFace = "Spin/wheel-gold";
    public const string Hub = "Spin/hub";
    private const string SilverPointer = "Spin/pointer-silver";
    private const string GoldenPointer = "Spin/pointer-gold";
    private const float PointerOverlap = 34;

    public Image Face { get; set; } = null!;

    public Image Pointer { get; } =
        new(SilverPointer)
        {
            Floating = true,
            Anchor = Anchor.Top,
            Size = new(60, 80),
            Y = PointerOverlap,
        };

    public Rays Rays { get; } = new Rays(620, .5f) { Active = false };

    public bool IsGolden { get; private set; }

    public void Wear(bool golden)
    {
        IsGolden = golden;
        Face.Picture = golden ? GoldenFace : SilverFace;
        Pointer.Picture = golden ? GoldenPointer : SilverPointer;
        Rays.Active = golden;
        Rays.Tint = Palette.Gold;
    }
}
