namespace Tablorn.Server.Avatars;

/// <summary>An avatar that a player has bought or won. The first avatar is everybody's and is not stored.</summary>
internal sealed class OwnedAvatar
{
    public required int AccountId { get; init; }
    public required int AvatarId { get; init; }
    public long AcquiredAt { get; init; }
}
