namespace Tablorn.Game.Kit.Controls;

/// <summary>A button's height in canvas units, which its lettering, icon and least width follow.</summary>
public enum ButtonSize
{
    Small = 40,
    Medium = 52,
    Large = 68,
}
