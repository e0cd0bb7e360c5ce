namespace Tablorn.Game.Shop.Avatars;

/// <summary>What the player shows, as the user record's <c>is_avatar</c> says.</summary>
public static class AvatarKind
{
    public const int ShopAvatar = 1;
    public const int ProfilePicture = 2;
}
