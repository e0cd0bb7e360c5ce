using System.Numerics;
using System.Text.RegularExpressions;
using Tablorn.Engine;
using Tablorn.Engine.Input;
using Tablorn.Engine.Rendering;
using Tablorn.Engine.Rendering.Stage;
using Tablorn.Engine.Scenes;
using Tablorn.Engine.Ui;
using Tablorn.Engine.Ui.Controls;
using Tablorn.Engine.Ui.Graphics;

namespace Tablorn.Drive;

/// <summary>What a player could see on a world's screen.</summary>
public sealed class ScreenReader(World world)
{
    // Read again before every frame while a script waits: one list for all the readings.
    private readonly List<Widget> _visible = [];
    private readonly List<PickArea> _areas = [];

    /// <summary>The world whose screen this reads.</summary>
    public World World => world;

    private WidgetTree Widgets => world.Get<WidgetTree>();

    public bool Shows(Target target) => Locate(target) is not null;

    public IReadOnlyList<string> Texts() =>
        [.. Widgets.VisibleWidgets().OfType<Label>().Select(TextOf).Where(text => text.Length > 0)];

    /// <summary>
    /// A line for each visible object that has a name or a text, indented by how deep it lies, and then one for each
    /// object on the table that the pointer can pick.
    /// </summary>
    public IReadOnlyList<string> Tree() =>
        [
            .. Widgets.VisibleWidgets().Where(widget => widget.Name.Length > 0 || widget is Label).Select(Describe),
            .. PickAreas().Select(Describe),
        ];

    /// <summary>
    /// The middle of a target, or null while it cannot be seen. Of several, one that is not covered. A name that no
    /// widget has may be that of an object on the table that the pointer can pick.
    /// </summary>
    public Vector2? Locate(Target target)
    {
        if (target is PointTarget point)
            return point.Pixel;

        var matches = Matches(target);
        var best = matches.LastOrDefault(IsReachable) ?? matches.LastOrDefault();
        if (best is not null)
            return MiddleOf(best);
        return target is NameTarget named && PickAreas().LastOrDefault(area => area.Node.Name == named.Name) is { } area
            ? Camera.Main.WorldToPixel(area.Node.WorldPosition)
            : null;
    }

    /// <summary>
    /// Where a tap on the target would land and reach it, or null with the reason while it would not: the target is
    /// not visible, something covers it, or the button that it belongs to is switched off. A point always takes one.
    /// </summary>
    public Vector2? TapPoint(Target target, out string? reason)
    {
        reason = null;
        if (target is PointTarget point)
            return point.Pixel;

        var matches = Matches(target);
        if (matches.Count == 0)
        {
            if (
                target is not NameTarget named
                || PickAreas().LastOrDefault(area => area.Node.Name == named.Name) is not { } area
            )
                return Refuse("it is not visible", out reason);
            var pixel = Camera.Main.WorldToPixel(area.Node.WorldPosition);
            return Widgets.HitTest(pixel) is { } cover ? Refuse($"{TitleOf(cover)} covers it", out reason) : pixel;
        }

        // A text that stops no pointer is only a place to tap; what answers there is what lies beneath it.
        var reachable = matches.LastOrDefault(IsReachable);
        var seen = reachable ?? matches[^1];
        var spot = MiddleOf(seen);
        var hit = Widgets.HitTest(spot);
        if (reachable is null && Receiver(seen) is { } receiver && hit?.IsWithin(receiver) != true)
            return IgnoresPointer(seen) || hit is null
                ? Refuse("it ignores the pointer", out reason)
                : Refuse($"{TitleOf(hit)} covers it", out reason);
        return IsSwitchedOff(hit) ? Refuse("it is switched off", out reason) : spot;
    }

    /// <summary>All that would answer a click in its middle.</summary>
    public List<Widget> Buttons() =>
        [.. Widgets.VisibleWidgets().Where(widget => TakesClicks(widget) && IsReachable(widget))];

    /// <summary>Whether the middle of the window is open to the stage, with no screen or dialog over it.</summary>
    public bool ShowsStage() => Widgets.HitTest(world.Get<Viewport>().PixelSize / 2) is null;

    internal static Vector2 MiddleOf(Widget widget) =>
        new(widget.VisiblePixelBounds.MidX, widget.VisiblePixelBounds.MidY);

    /// <summary>A widget's name, or else the first words on it, or else its kind.</summary>
    internal static string TitleOf(Widget widget) =>
        widget.Name.Length > 0
            ? widget.Name
            : widget.SelfAndDescendants().OfType<Label>().Select(TextOf).FirstOrDefault() ?? widget.GetType().Name;

    private static Vector2? Refuse(string why, out string? reason)
    {
        reason = why;
        return null;
    }

    /// <summary>The widget itself, or the one around it, that would stop the pointer; null for a bare text.</summary>
    private static Widget? Receiver(Widget widget)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
            if (
                node is Widget receiver
                && (
                    receiver.BlocksInput
                    || receiver is IPointerHandler
                    || receiver.Components.Any(script => script is IPointerHandler)
                )
            )
                return receiver;
        return null;
    }

    private static bool IgnoresPointer(Node widget)
    {
        for (var node = widget; node is not null; node = node.Parent)
            if (node is Widget { IgnoresInput: true })
                return true;
        return false;
    }

    /// <summary>Whether the button that a click on this node would go to does not answer.</summary>
    private static bool IsSwitchedOff(Node? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
            if (node is IClickHandler || node.Components.Any(script => script is IClickHandler))
                return node is Pressable { Interactable: false };
        return false;
    }

    private static bool TakesClicks(Widget widget) =>
        widget is IClickHandler and not Pressable { Interactable: false }
        || widget.Components.Any(script => script is IClickHandler);

    private static string TextOf(Label label) => Squeeze(label.PlainText);

    private static string Squeeze(string text) =>
        string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    private static string Describe(Widget widget)
    {
        var depth = 0;
        for (var node = widget.Parent; node is not null; node = node.Parent)
            depth += node.Name.Length > 0 ? 1 : 0;

        var name = widget.Name.Length > 0 ? widget.Name : widget.GetType().Name;
        var text = widget is Label label ? $" \"{TextOf(label)}\"" : "";
        var box = widget.PixelBounds;
        return $"{new string(' ', 2 * depth)}{name}{text} [{box.Left:0} {box.Top:0} {box.Width:0} {box.Height:0}]";
    }

    private static string Describe(PickArea area)
    {
        var (centre, corner) = (area.Node.WorldPosition, new Vector3(area.Size / 2, area.Size / 2, 0));
        var (from, to) = (Camera.Main.WorldToPixel(centre - corner), Camera.Main.WorldToPixel(centre + corner));
        var (left, top) = (Math.Min(from.X, to.X), Math.Min(from.Y, to.Y));
        var (width, height) = (Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
        return $"{area.Node.Name} [{left:0} {top:0} {width:0} {height:0}]";
    }

    /// <summary>The named objects on the table that take the pointer, and whose middle lies in the window.</summary>
    /// <remarks>
    /// Asked each frame while a script waits for a name: one walk into one list, with no query made for each node.
    /// </remarks>
    private List<PickArea> PickAreas()
    {
        _areas.Clear();
        var roots = world.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            AddPickAreas(roots[i]);
        var window = world.Get<Viewport>().PixelSize;
        _areas.RemoveAll(area =>
            !area.Node.IsActiveInScene
            || area.Node.Name.Length == 0
            || !area.Enabled
            || Camera.Main.WorldToPixel(area.Node.WorldPosition) is var pixel
                && !(pixel.X >= 0 && pixel.X < window.X && pixel.Y >= 0 && pixel.Y < window.Y)
        );
        return _areas;
    }

    private void AddPickAreas(Node node)
    {
        // By index: an enumerator of a read-only list is an object of its own.
        var (components, children) = (node.Components, node.Children);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is PickArea area)
                _areas.Add(area);
        for (var i = 0; i < children.Count; i++)
            AddPickAreas(children[i]);
    }

    private List<Widget> Matches(Target target)
    {
        var visible = _visible;
        Widgets.VisibleWidgets(visible);
        if (target is NameTarget named)
            return visible.FindAll(widget => widget.Name == named.Name);

        // A whole text wins over one that only contains the words.
        var words = Squeeze(((TextTarget)target).Words);
        var phrase = $@"(?<!\w){Regex.Escape(words)}(?!\w)";
        var containing = visible
            .OfType<Label>()
            .Where(label => Regex.IsMatch(TextOf(label), phrase, RegexOptions.IgnoreCase))
            .ToList();
        var whole = containing.FindAll(label => TextOf(label).Length == words.Length);
        return [.. whole.Count > 0 ? whole : containing];
    }

    /// <summary>Whether a click in the widget's middle would reach it, or the button that it is a part of.</summary>
    private bool IsReachable(Widget widget) =>
        Widgets.HitTest(MiddleOf(widget)) is Node hit
        && (hit.IsWithin(widget) || hit is IClickHandler && widget.IsWithin(hit));
}
