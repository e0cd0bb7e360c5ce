namespace Tablorn.Protocol.Shop;

/// <summary>The avatar that the player now wears.</summary>
public sealed class UseAvatarResponse : BaseResponse
{
    public int avatar_id { get; set; }
    public string avatar_url { get; set; } = "";
    public string pl_avatar_url { get; set; } = "";
    public int is_avatar { get; set; }
}
