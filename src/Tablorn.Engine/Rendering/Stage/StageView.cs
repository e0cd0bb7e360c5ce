/*
 * Draws a frame of the stage from back to front and tells which node lies under a pixel. Draw
 * sorts the shown visuals by depth, lets the still layer go first, and draws the rest from the
 * index it returns. Neighbouring unclipped spheres collect in a shared batch, which is painted
 * before anything else is drawn over them. HitTest uses only the pick areas, not the visuals or
 * their depth.
 */
using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Rendering.Inks;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Rendering.Stage;

/// <summary>Draws the active <see cref="Visual"/>s through the camera, and finds what the pointer is on.</summary>
internal sealed class StageView : IStage, IDisposable
{
    private readonly Camera _camera = Camera.Main;
    private readonly List<Visual> _visuals = [];
    private readonly List<(Visual Visual, float Depth)> _backToFront = [];

    public StageView() => World.Current.Get<Renderer>().Stage = this;

    public List<PickArea> PickAreas { get; } = [];

    public StillLayer Stills { get; } = new();

    public SphereBatch Spheres { get; } = new();

    /// <summary>A smooth-edged paint that each visual sets up for itself.</summary>
    public SKPaint Paint { get; } = new() { IsAntialias = true };

    public SphereShader SphereShader => field ??= World.Current.Get<SphereShader>();

    public void Show(Visual visual) => _visuals.Add(visual);

    public void Hide(Visual visual) => _visuals.Remove(visual);

    public void Draw(Painter painter)
    {
        SortByDepth();
        var toPixels = _camera.WorldToPixels;
        for (var i = Stills.Draw(painter, this, _backToFront, toPixels); i < _backToFront.Count; i++)
        {
            var visual = _backToFront[i].Visual;
            // A clipped sphere takes the other branch: the batch paints later, when this visual's
            // clip is gone. With the batch closed, the sphere paints itself at once.
            if (visual is Sphere && visual.WorldClip is null)
            {
                if (!Spheres.Gathers)
                    Spheres.Open(painter);
            }
            else
                Spheres.Paint();

            painter.Ink = InkOf(visual);
            // The clip's corners are in world units, so it is set under the camera's transform
            // alone, before the visual's own is added.
            painter.Transform = toPixels;
            using var clip = visual.WorldClip is var (from, to)
                ? painter.Clip(new SKRect(from.X, from.Y, to.X, to.Y).Standardized)
                : default;
            painter.Transform = visual.DrawingToWorld * toPixels;
            if (Shows(painter))
                visual.Draw(painter, this);
            else
                visual.AskForArt(painter);
        }
        // Spheres at the front have no later visual to flush them.
        Spheres.Paint();

        (painter.Transform, painter.Ink) = (Matrix3x2.Identity, Ink.Plain);
    }

    public static Ink InkOf(Visual visual) => Ink.Plain with { Tint = visual.Tint, Alpha = visual.WorldAlpha };

    /// <summary>Whether a visual under the painter's ink and transform shows at all.</summary>
    public static bool Shows(Painter painter) => painter.Ink.Opacity > 0 && painter.Transform.GetDeterminant() != 0;

    public Node? HitTest(Vector2 pixel)
    {
        var point = _camera.PixelToWorld(pixel);
        PickArea? best = null;
        // On a full tie the area added earlier stays.
        foreach (var area in PickAreas)
            if (area.Contains(point) && (best is null || area.Outranks(best, point)))
                best = area;
        return best?.Node;
    }

    public void Dispose()
    {
        Paint.Dispose();
        Stills.Dispose();
        Spheres.Dispose();
    }

    // An insertion sort keeps equals in their order and allocates nothing.
    private void SortByDepth()
    {
        _backToFront.Clear();
        foreach (var visual in _visuals)
        {
            var depth = visual.Depth;
            var place = _backToFront.Count;
            // Larger depths go first: 2, 5, 2 becomes 5, 2, 2, and the later 2 is drawn on top.
            while (place > 0 && _backToFront[place - 1].Depth < depth)
                place--;
            _backToFront.Insert(place, (visual, depth));
        }
    }
}
