/*
 * Keeps the chat panel's phrases in an object reached through World.Current; SetData replaces the
 * whole list and holds the caller's own instance.
 */
namespace Tablorn.Game.Modes.Online.Match.Chat;

/// <summary>The phrases that the chat panel lists.</summary>
public sealed class ChatDataMgr
{
    private List<ChatModel> _phrases = [];

    public static ChatDataMgr Get => World.Current.Get<ChatDataMgr>();

    public int TotalItemCount => _phrases.Count;

    public void SetData(List<ChatModel> phrases) => _phrases = phrases;

    /// <summary>
    /// An index outside the list gives null, which a row shows as empty text.
    /// </summary>
    public ChatModel? GetItemDataByIndex(int index) => _phrases.ElementAtOrDefault(index);
}
