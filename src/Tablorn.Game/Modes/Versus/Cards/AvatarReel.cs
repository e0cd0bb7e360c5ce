using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Cards;

/// <summary>Faces that roll through an avatar's ring like the drum of a slot machine.</summary>
public sealed class AvatarReel : Widget
{
    private readonly Image _leaving;
    private readonly Image _arriving;
    private readonly float _pitch;

    public AvatarReel(float size)
    {
        _pitch = size;
        Floating = true;
        Active = false;
        Children = [new Box(Palette.Ink) { Size = new(size) }, _leaving = Face(), _arriving = Face()];

        Image Face() => new(VersusArt.Stranger) { Size = new(size), Fit = ImageFit.Cover };
    }

    /// <summary>Turns the drum by one face.</summary>
    public Tween Roll(Picture? face, float seconds)
    {
        this.KillTweens();
        Active = true;
        (_leaving.Picture, _arriving.Picture) = (_arriving.Picture, face);
        Turn(0);
        return World.Tweens.Progress(this, seconds, Turn).Eased(Ease.Linear).Unscaled();
    }

    private void Turn(float t) => (_leaving.Y, _arriving.Y) = (-_pitch * t, _pitch * (1 - t));
}
