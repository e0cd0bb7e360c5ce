using System.Numerics;
using SkiaSharp;
using Tablorn.Engine.Input;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Inks;
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui;

/// <summary>
/// A rectangle of the interface. A plain widget draws nothing and stacks its children. Layout gives it its place, and
/// <see cref="Node.Position"/> is a free offset from there. Its world space is the canvas.
/// </summary>
public partial class Widget(string name = "") : Node(name)
{
    private ClipPath? _clipPath;

    /// <summary>Multiplies the colours of the widget and of all below it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Lightens (above 1) or darkens the widget and all below it.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Drains the colour from the widget and all below it.</summary>
    public bool Greyscale { get; set; }

    /// <summary>Hides whatever of the widget and its children lies outside this outline.</summary>
    public Shape? Clip { get; set; }

    /// <summary>
    /// Lifts the widget and its children out of the tree's order, and out of its ancestors' clips: higher orders are
    /// drawn later and hit first. A root without one is at 0.
    /// </summary>
    public int? SortingOrder { get; set; }

    /// <summary>
    /// Whether the widget and its children, as they stand, paint every pixel of its rectangle opaquely, as pictures that
    /// only together leave nothing beneath them to be seen. Over the whole window, what lies beneath is then not painted
    /// in the frames that follow, for as long as it goes on covering.
    /// </summary>
    public bool IsOpaque { get; set; }

    /// <summary>Stops the pointer from reaching what lies behind. A widget that handles input does so anyway.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Lets the pointer through the widget and all below it.</summary>
    public bool IgnoresInput { get; set; }

    /// <summary><see cref="Node.Position"/> in the plane.</summary>
    public Vector2 Offset
    {
        get => Position.AsVector2();
        set => Position = new(value, 0);
    }

    /// <summary>Where on the canvas the pivot is, as last laid out.</summary>
    public Vector2 CanvasPosition
    {
        get => WorldPosition.AsVector2();
        set => WorldPosition = new(value, 0);
    }

    /// <summary>The upright rectangle that the widget covers in the window.</summary>
    public SKRect PixelBounds => Bounds.Transformed(ToPixels);

    /// <summary>The part of <see cref="PixelBounds"/> that neither a clip nor the window's edge cuts off.</summary>
    public SKRect VisiblePixelBounds => SKRect.Intersect(PixelBounds, Window);

    /// <summary>Whether the widget is active, not faded out, and at least partly on screen.</summary>
    public bool IsVisible =>
        IsActiveInScene && InheritedInk.Opacity >= Ink.Faintest && VisiblePixelBounds is { Width: > 0, Height: > 0 };

    /// <summary>The widget's rectangle as it is drawn: around the pivot, with y down.</summary>
    protected internal SKRect Bounds =>
        SKRect.Create(
            -Pivot.Along(Axis.X) * ActualSize.X,
            -Pivot.Along(Axis.Y) * ActualSize.Y,
            ActualSize.X,
            ActualSize.Y
        );

    /// <summary>From drawing space to the window's pixels.</summary>
    internal Matrix3x2 ToPixels =>
        ToOwner * (Owner?.ToPixels ?? Matrix3x2.CreateScale(1, -1) * World.Get<Viewport>().CanvasToPixels);

    internal Ink InheritedInk => Apply(Owner?.InheritedInk ?? Ink.Plain);

    /// <summary>The nearest widget above this one. Plain nodes in between take no part in layout.</summary>
    private Widget? Owner
    {
        get
        {
            var node = Parent;
            while (node is not (null or Widget))
                node = node.Parent;
            return node as Widget;
        }
    }

    /// <summary>From this widget's drawing space to its owner's. Depth is dropped, so a turn about y is a squash.</summary>
    private Matrix3x2 ToOwner
    {
        get
        {
            var m = LocalMatrix;
            for (var node = Parent; node is not (null or Widget); node = node.Parent)
                m *= node.LocalMatrix;
            return new(m.M11, -m.M12, -m.M21, m.M22, m.M41, -m.M42);
        }
    }

    /// <summary>The pixels that the ancestors' clips leave open.</summary>
    private SKRect Window
    {
        get
        {
            if (SortingOrder is null && Owner is { } owner)
                return owner.Clip is null ? owner.Window : owner.VisiblePixelBounds;
            var size = World.Get<Viewport>().PixelSize;
            return SKRect.Create(size.X, size.Y);
        }
    }

    /// <summary>
    /// Whether the last frame that drew the widget, faded out or not, found some artwork of it or of what it holds still
    /// being rendered; null until it is first drawn. Something about to appear can wait on it, unseen, and so show whole
    /// from its first frame.
    /// </summary>
    public bool? AwaitedArt { get; private set; }

    /// <summary>A canvas point as an offset from the pivot, y up.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) => ToLocal(new Vector3(canvasPoint, 0)).AsVector2();

    public Vector2 ToCanvas(Vector2 localPoint) => ToWorld(new Vector3(localPoint, 0)).AsVector2();

    /// <summary>Runs once a frame while the widget is active, after layout.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Draws the widget itself within <see cref="Bounds"/>, beneath its children.</summary>
    protected virtual void Draw(Painter painter) { }

    /// <summary>Draws over the children.</summary>
    protected virtual void DrawOverlay(Painter painter) { }

    protected override void OnSpawned() => World.Get<WidgetTree>();

    protected override void OnDestroyed() => _clipPath?.Release();

    internal void DrawTree(Painter painter, Matrix3x2 toPixels, Ink ink)
    {
        var awaited = painter.ArtAwaited;
        DrawAll(painter, toPixels, ink);
        AwaitedArt = painter.ArtAwaited > awaited;
    }

    private void DrawAll(Painter painter, Matrix3x2 toPixels, Ink ink)
    {
        // Only where no clip is in force can the frame go on from here as it would have been drawn all along.
        var isUnclipped = !painter.IsClipped;
        if (isUnclipped && painter.Unveiler == this)
            painter.Reveal();
        (painter.Transform, painter.Ink) = (toPixels, ink);
        using var clip = Clip switch
        {
            null => default,
            { } shape when shape == Shape.Rectangle => painter.Clip(Bounds),
            { } shape => painter.Clip((_clipPath ??= new()).For(shape, Bounds)),
        };
        var (covers, holes) = (painter.Covers, painter.Holes);
        Draw(painter);
        if (isUnclipped && painter.Covers > covers)
            painter.Coverer = this;
        covers = painter.Covers;
        foreach (var child in _parts)
            if (child.SortingOrder is null)
                child.DrawTree(painter, child.ToOwner * toPixels, child.Apply(ink));

        (painter.Transform, painter.Ink) = (toPixels, ink);
        DrawOverlay(painter);

        // A child that covered the window itself is the later place to resume painting from.
        if (IsOpaque && isUnclipped && painter.Covers == covers && painter.Holes == holes && painter.NoteOpaque(Bounds))
            painter.Coverer = this;
    }

    /// <summary>The frontmost widget here or below that stops the pointer at a pixel.</summary>
    internal Widget? HitTest(Vector2 pixel, Matrix3x2 toPixels)
    {
        if (IgnoresInput || !IsActiveInScene || Alpha < Ink.Faintest || !Matrix3x2.Invert(toPixels, out var fromPixels))
            return null;

        var point = Vector2.Transform(pixel, fromPixels);
        var isInside = Bounds.Contains(point.X, point.Y);
        if (Clip is not null && !isInside)
            return null;

        for (var i = _parts.Count - 1; i >= 0; i--)
            if (_parts[i] is { SortingOrder: null } child && child.HitTest(pixel, child.ToOwner * toPixels) is { } hit)
                return hit;
        return isInside && (BlocksInput || this is IPointerHandler || FindComponent<IPointerHandler>() is not null)
            ? this
            : null;
    }

    private Ink Apply(Ink inherited)
    {
        var alpha = Alpha;
        for (var node = Parent; node is not (null or Widget); node = node.Parent)
            alpha *= node.Alpha;
        return inherited.Tinted(Tint) with
        {
            Alpha = inherited.Alpha * alpha,
            Brightness = inherited.Brightness * Brightness,
            Greyscale = inherited.Greyscale || Greyscale,
        };
    }
}
