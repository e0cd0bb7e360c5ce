using Tablorn.Protocol;

namespace Tablorn.Game.Modes.Online.Match.Chat;

/// <summary>One phrase of the quick chat. All are listed, in the order of their file.</summary>
public sealed class ChatModel : JsonRecord
{
    public int id { get; set; }
    public string content { get; set; } = "";
    public bool show { get; set; }
    public int order { get; set; }
}

/// <summary>The file of phrases.</summary>
public sealed class ChatResponse : JsonRecord
{
    public List<ChatModel> data { get; set; } = [];
}
