namespace Tablorn.Game.Kit.Theme;

/// <summary>Corner radii, in canvas units.</summary>
public static class Radii
{
    public const float Button = 12;
    public const float Panel = 16;
    public const float Dialog = 22;
}
