using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Online.Match.Chat;

/// <summary>A speech bubble under a player's picture. It goes five seconds after its last phrase.</summary>
public sealed class ChatTipsScript : Component
{
    private const float ShowSeconds = 5;
    private const float BubbleHeight = 76;
    private const float TailSize = 24;

    private static readonly BoxStyle Paper = new()
    {
        Shape = Shape.Rounded(Radii.Panel),
        Fill = Brush.Vertical(Palette.Ivory, Palette.BrassLight),
        Shadows = [Surfaces.PanelShadow],
    };

    private readonly Label chatText = new(TextStyle.Heading with { Fill = Palette.Engraving });
    private IDisposable? _speakDisposable;

    /// <summary>A hidden bubble that takes no room.</summary>
    /// <param name="tail">The corner that points at the speaker, by which the bubble also hangs in its parent.</param>
    public static Widget Create(out ChatTipsScript script, Anchor tail)
    {
        script = new();
        return new Widget
        {
            Active = false,
            Floating = true,
            IgnoresInput = true,
            Anchor = tail,
            Pivot = tail,
            Height = BubbleHeight,
            Padding = new(BubbleHeight / 2, 0),
            Components = [script],
            Children =
            [
                Surfaces.Backing(Paper).With(chatBg => chatBg.Margin = new(0, TailSize / 2)),
                new Box(new BoxStyle { Shape = Shape.Diamond, Fill = Palette.Ivory })
                {
                    Floating = true,
                    Anchor = tail,
                    Size = new(TailSize),
                    Margin = new(Spacing.Gap, 0),
                },
                script.chatText,
            ],
        };
    }

    /// <param name="groupName">The caller's name for the speaker; it is not shown.</param>
    public void SetChatInfo(string content, string groupName)
    {
        chatText.Text = content;
        Node.Active = true;
        Node.Pop();
        _speakDisposable?.Dispose();
        _speakDisposable = After(ShowSeconds, () => Node.Active = false, TimeMode.Unscaled);
    }
}
