/*
 * Draws one chat phrase and sends it when tapped. The list recycles rows, so Show rebinds an
 * existing row to another phrase, and SendChat reads whichever was bound last.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Online.Match.Chat;

/// <summary>One row of the chat panel. A tap says its phrase.</summary>
public sealed class ChatItemScript : Tappable
{
    /// <summary>
    /// The list's step from row to row. A row is 4 units shorter, 42 of 46, which leaves the gap
    /// between neighbours.
    /// </summary>
    public const float Pitch = 46;

    private readonly Label chatText = new(TextStyle.Strong with { Size = 17 }) { Overflow = TextOverflow.Shrink };
    private ChatModel? mChatModel;

    public ChatItemScript()
    {
        Name = "ChatItem";
        Stretch = Axes.X;
        Height = Pitch - Spacing.Tiny;
        Padding = new(Spacing.Large, 0);
        Align = Anchor.Left;
        Clicked = SendChat;
        Children =
        [
            Surfaces.Backing(Surfaces.Panel with { Shape = Shape.Rounded(Radii.Button), Shadows = [] }),
            chatText,
        ];
    }

    public void Show(ChatModel? phrase) => (mChatModel, chatText.Text) = (phrase, phrase?.content ?? "");

    public void SendChat()
    {
        // Stops only when no phrase is bound; an empty phrase would still be sent.
        if (mChatModel is not { content: var phrase })
            return;

        // Both notices carry the same text, each to its own listeners.
        Facade.Send(NoticeType.PVP_SEFT_CHAT, phrase);
        Facade.Send(NoticeType.PVP_MENTMONITOR_INFO, phrase);
    }
}
