namespace Tablorn.Game.Kit.Theme;

/// <summary>The steps between things, in canvas units.</summary>
public static class Spacing
{
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 12;
    public const float Large = 16;

    /// <summary>Between cards.</summary>
    public const float Gap = 20;
    public const float Wide = 32;

    /// <summary>From a screen's edge to its content.</summary>
    public const float Margin = 48;
}
