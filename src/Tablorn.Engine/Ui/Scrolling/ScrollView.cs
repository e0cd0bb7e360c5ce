/*
 * Measuring records the content's full length, arranging shifts the children back by the scroll
 * offset, and the length beyond the inner size becomes the end offset.
 */
using Tablorn.Engine.Rendering.Styles;
using Tablorn.Engine.Ui.Layout;

namespace Tablorn.Engine.Ui.Scrolling;

/// <summary>A window on content that may be longer than it, usually one row or column, which it stretches across.</summary>
public class ScrollView : Scroller
{
    private float _contentLength;

    public ScrollView(Axis axis = Axis.Y)
        : base(axis) => (Clip, Align) = (Shape.Rectangle, Anchor.TopLeft);

    public override float MaxOffset => Math.Max(0, _contentLength - InnerSize.Along(Axis));

    protected override Demand MeasureContent(Axis axis)
    {
        var content = base.MeasureContent(axis);
        if (axis != Axis)
            return content;

        _contentLength = content.Preferred;
        // A least of zero lets a parent short of room make the view shorter than its content.
        return content with { Least = 0 };
    }

    protected override void ArrangeContent(Axis axis, float start, float room)
    {
        foreach (var child in Flow)
        {
            // Content of 500 in a room of 300 is still offered 500, so it isn't squeezed, and
            // MaxOffset is 200.
            if (axis == Axis)
                child.Arrange(axis, start - ScrollOffset, Math.Max(room, _contentLength), Align);
            else
                child.Arrange(axis, start, room, Align, stretch: true);
        }
    }
}
