/*
 * Reads the four numbers of a viewBox, parted by spaces, commas or both, as in "0 0 64,32"; a
 * missing attribute or another count throws.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Tablorn.Bake.Pictures;

internal static class ViewBox
{
    /// <summary>The area that a drawing shows, in canvas units.</summary>
    public static SKRect Of(XElement svg) =>
        svg.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            is [var x, var y, var width, var height]
            ? SKRect.Create(float.Parse(x), float.Parse(y), float.Parse(width), float.Parse(height))
            : throw new FormatException("A viewBox has four numbers.");
}
