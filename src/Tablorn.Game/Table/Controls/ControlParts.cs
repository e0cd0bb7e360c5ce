using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.Cues;

namespace Tablorn.Game.Table.Controls;

/// <summary>The pieces that the controls beside the table have in common.</summary>
internal static class ControlParts
{
    private const float CaptionDrop = 24;

    /// <summary>The red spot that marks where the tip meets the ball.</summary>
    public static readonly BoxStyle Spot = new()
    {
        Shape = Shape.Circle,
        Fill = Brushes.Vertical(0xFF7A5C, 0xC8283C),
        Border = new(Color.Hex(0x8A1826)),
    };

    /// <summary>A brass-rimmed housing, behind its siblings.</summary>
    public static Box Housing(Shape shape) =>
        Surfaces.Backing(Surfaces.Panel with { Shape = shape, Border = new(Brushes.BrassFrame, 2) });

    /// <summary>A control's name, hanging beneath it.</summary>
    public static Label Caption(string text) =>
        new(TextStyle.Caption with { Capitals = true, Tracking = 1.6f }, text)
        {
            Floating = true,
            Anchor = Anchor.Bottom,
            Y = -CaptionDrop,
        };

    /// <summary>Two arrowheads that point inward from a control's sides.</summary>
    public static Image Pointers(float width, Color color) =>
        new(CueArt.Pointers)
        {
            Width = width,
            Slices = new(20, 0),
            Tint = color,
            Floating = true,
        };
}
