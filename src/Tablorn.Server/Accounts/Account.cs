using Tablorn.Protocol.Accounts;

namespace Tablorn.Server.Accounts;

/// <summary>
/// A player as stored. A guest's device id is also its open id and its token, so all three are kept only as hashes.
/// </summary>
internal sealed class Account
{
    public int Id { get; init; }
    public required LoginPlatform Platform { get; init; }
    public required string OpenIdHash { get; init; }
    public required string TokenHash { get; init; }
    public required string DeviceHash { get; init; }
    public required int System { get; init; }

    public required string Name { get; set; }
    public string ProfileName { get; set; } = "";
    public string ProfilePicture { get; set; } = "";

    /// <summary>The shop avatar that the player wears, or wore before the profile's picture.</summary>
    public required int AvatarId { get; set; }

    /// <summary>Shows the social profile's picture rather than the avatar.</summary>
    public bool WearsProfilePicture { get; set; }
    public required int CueId { get; set; }

    public long Coins { get; set; }
    public int Cash { get; set; }
    public long Experience { get; set; }
    public int GamesPlayed { get; set; }
    public int GamesWon { get; set; }

    public required long CreatedAt { get; init; }
    public long SignedInAt { get; set; }
}
