using Tablorn.Game.App.Sound;
using Tablorn.Game.Kit.Effects;

namespace Tablorn.Game.Kit.Controls;

/// <summary>
/// Anything that can be clicked: it brightens under the pointer, sinks while it is pressed, and plays the click sound.
/// </summary>
public class Tappable : Pressable
{
    private const float HoverBrightening = .08f;
    private const float PressDepth = 3;

    private readonly Glide _hover;
    private readonly Glide _press;
    private float _depth;

    public Tappable()
    {
        _hover = new Glide(this, amount => Brightness = 1 + HoverBrightening * amount);
        _press = new Glide(this, SinkTo);
    }

    /// <summary>What a click sounds like; null for silence.</summary>
    public SoundManage.SoundsType? Sound { get; set; } = Sfx.Button;

    protected override void OnStateChanged()
    {
        _hover.MoveTo(IsHovered && Interactable ? 1 : 0, Motion.HoverSeconds);
        _press.MoveTo(IsPressed ? PressDepth : 0, IsPressed ? Motion.PressSeconds : Motion.ReleaseSeconds);
    }

    protected override void OnClicked()
    {
        Sound?.Play();
        base.OnClicked();
    }

    // The children move and the control stays, so that its edge does not slip from under the pointer.
    private void SinkTo(float depth)
    {
        foreach (var child in Children)
            child.Y -= depth - _depth;
        _depth = depth;
    }
}
