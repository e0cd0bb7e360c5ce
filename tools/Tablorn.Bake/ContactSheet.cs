/*
 * Draws a PNG overview of baked pictures. Draw first has Arrange give each picture a place, then
 * sizes the canvas from the lowest cell and paints pictures and captions at those places. Arrange
 * reads only the image bounds, so full decoding waits until the painting.
 */
using SkiaSharp;
using Tablorn.Bake.Pictures;

namespace Tablorn.Bake;

/// <summary>Lays baked pictures out in captioned rows on the hall's colour, for an artist to judge.</summary>
public static class ContactSheet
{
    private const int Width = 1600;
    private const int Gap = 16;
    private const int CaptionHeight = 20;
    private const float WidestCell = 776;

    public static byte[] Draw(IReadOnlyDictionary<string, byte[]> pictures)
    {
        var cells = Arrange(pictures);
        // With no pictures the height is still 36, the caption plus the gap, because
        // DefaultIfEmpty supplies a zero.
        var height = cells.Select(cell => (int)cell.Area.Bottom).DefaultIfEmpty().Max() + CaptionHeight + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(Width, height));
        using var font = new SKFont(OpenSans.Load("OpenSans-SemiBold"), 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0xFF144852));
        foreach (var (path, area) in cells)
        {
            using var image = SKImage.FromEncodedData(pictures[path]);
            var caption = Path.GetFileNameWithoutExtension(path);
            surface.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(caption, area.MidX, area.Bottom + font.Size, SKTextAlign.Center, font, ink);
        }

        return PictureRenderer.Encode(surface, SKEncodedImageFormat.Png);
    }

    private static List<(string Path, SKRect Area)> Arrange(IReadOnlyDictionary<string, byte[]> pictures)
    {
        List<(string Path, SKRect Area)> cells = [];
        // Cells shrink as pictures multiply: 4 give 800, cut to 776, 10 give 320, and 25 or more
        // give 128. An empty set divides to infinity, which is also cut to 776.
        var tallestCell = Math.Clamp(3200f / pictures.Count, 128, WidestCell);
        var next = new SKPoint(Gap, Gap);
        foreach (var path in pictures.Keys.Order(StringComparer.Ordinal))
        {
            var bounds = SKBitmap.DecodeBounds(pictures[path]);
            // The leading 1 stops small pictures from being enlarged.
            var scale = Math.Min(1, Math.Min(WidestCell / bounds.Width, tallestCell / bounds.Height));
            var size = new SKSize(bounds.Width * scale, bounds.Height * scale);
            // The first cell is at most 776 wide and always fits, so Max never meets an empty
            // list.
            if (next.X + size.Width > Width)
                next = new SKPoint(Gap, cells.Max(cell => cell.Area.Bottom) + CaptionHeight + Gap);

            cells.Add((path, SKRect.Create(next, size)));
            next.X += size.Width + Gap;
        }

        return cells;
    }
}
