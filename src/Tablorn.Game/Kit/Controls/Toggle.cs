/*
 * Draws an on/off switch from a single glide between 0 and 1, so that the light, the knob's place
 * and its tint stay in step; a state change only sets the glide's goal, and a click adds a sound.
 */
using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>A switch whose knob slides to the right and turns it green.</summary>
public sealed class Toggle : ToggleBase
{
    /// <summary>
    /// With a width of 58 and a knob of 25, moving 14 to either side of the middle leaves 29 - 12.5
    /// - 14 = 2.5 at the end, the same gap as above and below the knob.
    /// </summary>
    private const float Travel = 14;

    private static readonly BoxStyle Lit = new() { Shape = Shape.Pill, Fill = Brushes.Vertical(0x178C55, 0x45D08C) };
    private static readonly Color DimKnob = Color.Hex(0x90A8B8);

    private readonly Glide _slide;

    public Toggle()
    {
        var light = new Box(Lit) { Stretch = Axes.Both, Margin = 2 };
        var knob = new Box(Surfaces.Knob) { Size = new(25) };
        Size = new(58, 30);
        Children = [Surfaces.Backing(Surfaces.Groove), light, knob];
        _slide = new Glide(
            this,
            on =>
            {
                light.Alpha = on;
                knob.X = float.Lerp(-Travel, Travel, on);
                knob.Tint = Color.Lerp(DimKnob, Color.White, on);
            }
        );
        _slide.JumpTo(0);
    }

    /// <summary>What a click sounds like; null for silence.</summary>
    public SoundManage.SoundsType? Sound { get; set; } = Sfx.Button;

    protected override void OnStateChanged()
    {
        _slide.MoveTo(IsOn ? 1 : 0, Motion.ReleaseSeconds);
        Greyscale = !Interactable;
    }

    protected override void OnClicked()
    {
        // Sound is read after the base class has handled the click, so a change made to it there
        // already applies.
        base.OnClicked();
        Sound?.Play();
    }
}
