using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Controls;

/// <summary>A raised button with a caption and, as on a price, an icon before it.</summary>
public sealed class Button : Tappable
{
    private const float LetteringPerHeight = .46f;
    private const float IconPerHeight = .64f;
    private const float LeastWidthPerHeight = 3.4f;

    private readonly Box _face;
    private readonly Icon _icon;
    private readonly Label _caption;
    private readonly float _letteringSize;
    private ButtonLook? _worn;

    public Button(ButtonLook look, ButtonSize size = ButtonSize.Medium)
    {
        var height = (float)size;
        _letteringSize = MathF.Round(height * LetteringPerHeight);
        Height = height;
        MinWidth = height * LeastWidthPerHeight;
        Children =
        [
            _face = Surfaces.Backing(look.Surface(Radii.Button)),
            new Row(Spacing.Tiny)
            {
                Margin = new(Spacing.Gap, 0, Spacing.Gap, ButtonLook.LipDepth),
                Children =
                [
                    _icon = new Icon(null, height * IconPerHeight) { Active = false },
                    _caption = new Label(look.Lettering(_letteringSize)) { Overflow = TextOverflow.Shrink },
                ],
            },
        ];
        Look = look;
    }

    public string Text
    {
        get => _caption.Text;
        set => _caption.Text = value;
    }

    /// <summary>A caption of rich text, which may hold sizes, colours and the game's icon tags.</summary>
    public string Markup
    {
        set => (_caption.Rich, _caption.Text) = (true, IconTags.Expand(value));
    }

    public Picture? Icon
    {
        get => _icon.Picture;
        set => (_icon.Picture, _icon.Active) = (value, value is not null);
    }

    /// <summary>The look while the button is interactable; otherwise it is grey.</summary>
    public ButtonLook Look
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    /// <summary>The one main action of a screen or dialog.</summary>
    public static Button Primary(string text = "", ButtonSize size = ButtonSize.Medium) =>
        new(ButtonLook.Primary, size) { Text = text };

    public static Button Secondary(string text = "", ButtonSize size = ButtonSize.Medium) =>
        new(ButtonLook.Secondary, size) { Text = text };

    /// <summary>An action by which the player loses something.</summary>
    public static Button Danger(string text = "", ButtonSize size = ButtonSize.Medium) =>
        new(ButtonLook.Danger, size) { Text = text };

    /// <summary>An action by which the player gains something.</summary>
    public static Button Positive(string text = "", ButtonSize size = ButtonSize.Medium) =>
        new(ButtonLook.Positive, size) { Text = text };

    public Button WithIcon(Picture? icon) => this.With(self => self.Icon = icon);

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Dress();
    }

    private void Dress()
    {
        var look = Interactable ? Look : ButtonLook.Disabled;
        if (look == _worn)
            return;

        _worn = look;
        _face.Style = look.Surface(Radii.Button);
        _caption.Style = look.Lettering(_letteringSize);
        _icon.Greyscale = !Interactable;
    }
}
