/*
 * Renders a linked SVG tree to PNG or JPEG bytes, as the output's extension decides. The picture
 * is recorded at the size of its viewBox and enlarged only when drawn on the canvas.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tablorn.Bake.Pictures;

/// <summary>Rasterises a linked drawing.</summary>
public static class PictureRenderer
{
    private const float DefaultScale = 2;
    private const int JpegQuality = 90;

    public static bool IsJpeg(string path) => Path.GetExtension(path) == ".jpg";

    public static byte[] Render(Drawing drawing, XElement root)
    {
        var box = ViewBox.Of(root);
        // A 64 by 64 box gives 128 by 128 pixels unless data-scale on the root says otherwise.
        var scale = (float?)root.Attribute("data-scale") ?? DefaultScale;
        // Replaces any size on the root, so that one viewBox unit is one canvas unit before
        // scaling.
        root.SetAttributeValue("width", box.Width);
        root.SetAttributeValue("height", box.Height);

        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new OpenSans()];
        var picture =
            svg.FromSvg(root.ToString(SaveOptions.DisableFormatting))
            ?? throw new BakeException(drawing.Source, "The drawing cannot be rendered.");

        var size = new SKSize(box.Width * scale, box.Height * scale).ToSizeI();
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        return Encode(surface, IsJpeg(drawing.Output) ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png);
    }

    internal static byte[] Encode(SKSurface surface, SKEncodedImageFormat format)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(format, JpegQuality);
        return data.ToArray();
    }
}
