namespace Tablorn.Engine.Rendering.Styles;

/// <summary>The look of a surface that is drawn by code. Its parts are painted in the order in which they stand here.</summary>
public sealed record BoxStyle
{
    public Shape Shape { get; init; }

    /// <summary>Drop shadows and glows, which reach outside the box.</summary>
    public IReadOnlyList<Shadow> Shadows { get; init; } = [];

    /// <summary>The thickness that shows under a raised face. It is part of the box's height.</summary>
    public Stroke? Lip { get; init; }

    public Brush? Fill { get; init; }

    /// <summary>A sheen over the top half of the face.</summary>
    public Brush? Gloss { get; init; }

    public IReadOnlyList<Shadow> InnerShadows { get; init; } = [];

    /// <summary>A rim or frame, inside the face's edge.</summary>
    public Stroke? Border { get; init; }

    /// <summary>A second line, usually set further in.</summary>
    public Stroke? Hairline { get; init; }

    /// <summary>The colour of a style that is no more than a rectangle of one colour.</summary>
    internal Color? FlatColor =>
        this
            is {
                Fill.IsSolid: true,
                Lip: null,
                Gloss: null,
                Border: null,
                Hairline: null,
                Shadows: [],
                InnerShadows: []
            }
        && Shape == Shape.Rectangle
            ? Fill.FirstColor
            : null;
}
