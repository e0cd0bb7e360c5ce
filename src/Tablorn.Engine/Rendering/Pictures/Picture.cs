using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Pictures;

/// <summary>An image file and its size. It holds no pixels: those are decoded when, and as large as, it is drawn.</summary>
public sealed class Picture : IArtwork
{
    /// <summary>Pictures are baked at twice the canvas's size.</summary>
    private const float PixelsPerUnit = 2;

    private readonly Func<SKCodec?> _open;

    /// <summary>The file as it stood when the picture was read; null for bytes, which are only the same picture as such.</summary>
    private readonly FileStamp? _file;

    private Picture(string name, SKSizeI pixels, Func<SKCodec?> open, FileStamp? file)
    {
        Name = name;
        Pixels = pixels;
        Size = new Vector2(pixels.Width, pixels.Height) / PixelsPerUnit;
        _open = open;
        _file = file;
    }

    /// <summary>The resource path or file name.</summary>
    public string Name { get; }

    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The size of the file's own image: what the picture holds, however large it is drawn.</summary>
    internal SKSizeI Pixels { get; }

    [return: NotNullIfNotNull(nameof(path))]
    public static implicit operator Picture?(string? path) => path is null ? null : Load(path);

    /// <summary>The picture at a resource path. A missing one is reported as a fault and draws nothing.</summary>
    public static Picture Load(string path) => World.Current.Get<PictureLibrary>().Load(path);

    /// <summary>The picture at a resource path, or null when there is none.</summary>
    public static Picture? Find(string path) => World.Current.Get<PictureLibrary>().Find(path);

    /// <summary>
    /// Null when the file is missing or is not a picture. Pictures read from a file that has not changed in between are
    /// equal, so that they share their renderings however often the file is read.
    /// </summary>
    public static Picture? FromFile(string file, string? name = null) =>
        Open(name ?? Path.GetFileName(file), () => SKCodec.Create(file), FileStamp.Of(file));

    /// <summary>Null when the bytes are not a picture.</summary>
    public static Picture? FromBytes(byte[] encoded, string name = "") =>
        Open(name, () => SKCodec.Create(new MemoryStream(encoded, writable: false)), file: null);

    public override string ToString() => Name;

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || obj is Picture { _file: { } file } && file == _file;

    public override int GetHashCode() => _file?.GetHashCode() ?? RuntimeHelpers.GetHashCode(this);

    /// <summary>The size at which the picture, keeping its shape, just covers an area.</summary>
    public Vector2 Covering(Vector2 area)
    {
        var growth = area / Size;
        return Size * Math.Max(growth.X, growth.Y);
    }

    // Decoding a pixel costs about as much as shading one.
    int IArtwork.Effort(SKSizeI pixels) =>
        (int)(Size.X * Size.Y * PixelsPerUnit * PixelsPerUnit) + pixels.Width * pixels.Height;

    void IArtwork.Paint(SKCanvas canvas, SKSizeI pixels)
    {
        using var codec = _open();
        if (codec is null)
            return;

        var format = new SKImageInfo(
            codec.Info.Width,
            codec.Info.Height,
            SKImageInfo.PlatformColorType,
            SKAlphaType.Premul
        );
        using var bitmap = SKBitmap.Decode(codec, format);
        if (bitmap is null)
            return;

        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Create(pixels), SamplingFor(image.Info.Size, pixels));
    }

    internal static Picture Blank(string name) => new(name, new(1, 1), () => null, file: null);

    // Down to half the size, plain filtering misses no pixel, and is both sharper and much faster than mipmaps.
    private static SKSamplingOptions SamplingFor(SKSizeI from, SKSizeI to) =>
        to.Width > from.Width ? new(SKCubicResampler.CatmullRom)
        : 2 * to.Width + 1 >= from.Width && 2 * to.Height + 1 >= from.Height ? new(SKFilterMode.Linear)
        : new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static Picture? Open(string name, Func<SKCodec?> open, FileStamp? file)
    {
        using var codec = open();
        return codec is null ? null : new Picture(name, codec.Info.Size, open, file);
    }

    /// <summary>Where a file is, and its length and time of writing, which change with its contents.</summary>
    private readonly record struct FileStamp(string Path, long Length, DateTime Written)
    {
        public static FileStamp? Of(string file)
        {
            var info = new FileInfo(file);
            return info.Exists ? new(info.FullName, info.Length, info.LastWriteTimeUtc) : null;
        }
    }
}
