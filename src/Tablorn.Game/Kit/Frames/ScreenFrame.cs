using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>A full screen: the hall, the top bar with its plaque, and a body that fades in beneath them.</summary>
public sealed class ScreenFrame : Widget
{
    private readonly Widget _body = new()
    {
        Stretch = Axes.Both,
        Margin = new() { Top = TopBar.StandardHeight },
    };
    private readonly Row _leading = new(Spacing.Medium) { Anchor = Anchor.Left };
    private readonly Row _trailing = new(Spacing.Gap) { Anchor = Anchor.Right };
    private readonly Image _logo = new(Art.Logo)
    {
        Floating = true,
        Width = 228,
        Y = 1,
    };
    private readonly Label _title = new(TextStyle.Prize with { Size = 38 }) { Overflow = TextOverflow.Shrink };

    private readonly ArtWait _wait;

    public ScreenFrame()
    {
        _wait = new ArtWait(_body);
        Stretch = Axes.Both;
        Children =
        [
            new Backdrop(),
            _body,
            new TopBar { Children = [_leading, _trailing] },
            new Plaque { Children = [_logo, _title] },
        ];
    }

    /// <summary>The words on the plaque. Without any it shows the logo.</summary>
    public string Title
    {
        get => _title.Text;
        set => (_title.Text, _logo.Active) = (value, value.Length == 0);
    }

    /// <summary>The first thing on the top bar.</summary>
    public Widget Back
    {
        init => _leading.Add(value).MoveToBack();
    }

    /// <summary>What stands on the top bar left of the plaque.</summary>
    public IReadOnlyList<Node> Leading
    {
        init => _leading.AddAll(value);
    }

    /// <summary>What stands on the top bar right of the plaque.</summary>
    public IReadOnlyList<Node> Trailing
    {
        init => _trailing.AddAll(value);
    }

    /// <summary>The content, which is laid out in the room under the top bar.</summary>
    public Widget Body
    {
        init => _body.Add(value);
    }

    // Only the body fades: from one screen to the next, the hall and the bar seem to stay.
    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        _wait.Cancel();
        if (!IsActiveInScene)
            return;

        if (_wait.Begin())
            _body.Alpha = 0;
        else
            _body.FadeIn();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_wait.Ends())
            _body.FadeIn();
    }
}
