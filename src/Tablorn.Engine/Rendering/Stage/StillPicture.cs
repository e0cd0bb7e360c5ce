using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Inks;
using Tablorn.Engine.Rendering.Rasters;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>All that decides the pixels of a visual drawn as one settled picture: two alike draw the same.</summary>
internal readonly record struct StillPicture(
    Visual Visual,
    RasterSlot Slot,
    Raster Raster,
    SKRect Area,
    Matrix3x2 Transform,
    Ink Ink
);
