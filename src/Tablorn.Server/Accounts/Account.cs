using Tablorn.Protocol.Accounts;
using Tablorn.Server.Storage;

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

    public required string Name
    {
        get;
        set
        {
            field = value;
            NameKey = Names.Fold(value);
        }
    }

    /// <summary>The name as it is compared, for the uniqueness of names in any case.</summary>
    public string NameKey { get; private set; } = "";

    /// <summary>How often the player has changed the name: the first change is free.</summary>
    public int Renames { get; set; }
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

    /// <summary>A hash of the address that the account was made from, by which new accounts are limited.</summary>
    public string CreatedFrom { get; init; } = "";
    public long SignedInAt { get; set; }

    private const string Update = """
        UPDATE "Accounts" SET "Name" = @p1, "NameKey" = @p2, "Renames" = @p3, "ProfileName" = @p4,
            "ProfilePicture" = @p5, "AvatarId" = @p6, "WearsProfilePicture" = @p7, "CueId" = @p8, "Coins" = @p9,
            "Cash" = @p10, "Experience" = @p11, "GamesPlayed" = @p12, "GamesWon" = @p13, "SignedInAt" = @p14
        WHERE "Id" = @p0
        """;

    private const string Select = """
        SELECT "Platform", "OpenIdHash", "TokenHash", "DeviceHash", "System", "Name", "NameKey", "Renames",
            "ProfileName", "ProfilePicture", "AvatarId", "WearsProfilePicture", "CueId", "Coins", "Cash", "Experience",
            "GamesPlayed", "GamesWon", "CreatedAt", "SignedInAt"
        FROM "Accounts" WHERE "Id" = @p0
        """;

    /// <summary>
    /// Reads an account without change tracking. What the transaction changes of it is written in one command as the
    /// transaction's work ends.
    /// </summary>
    public static Account? ReadForChange(GameDb db, int id)
    {
        if (Read(db, id) is not { } account)
            return null;
        var before = account.Changing;
        db.Defer(() =>
        {
            var after = account.Changing;
            if (after != before)
                db.Sql.Execute(
                    Update,
                    account.Id,
                    after.Name,
                    after.NameKey,
                    after.Renames,
                    after.ProfileName,
                    after.ProfilePicture,
                    after.AvatarId,
                    after.WearsProfilePicture,
                    after.CueId,
                    after.Coins,
                    after.Cash,
                    after.Experience,
                    after.GamesPlayed,
                    after.GamesWon,
                    after.SignedInAt
                );
        });
        return account;
    }

    private static Account? Read(GameDb db, int id)
    {
        using var row = db.Sql.Read(Select, id);
        if (!row.Read())
            return null;
        return new Account
        {
            Id = id,
            Platform = (LoginPlatform)row.GetInt32(0),
            OpenIdHash = row.GetString(1),
            TokenHash = row.GetString(2),
            DeviceHash = row.GetString(3),
            System = row.GetInt32(4),
            Name = row.GetString(5),
            // As stored, should the folding of names ever change.
            NameKey = row.GetString(6),
            Renames = row.GetInt32(7),
            ProfileName = row.GetString(8),
            ProfilePicture = row.GetString(9),
            AvatarId = row.GetInt32(10),
            WearsProfilePicture = row.GetBoolean(11),
            CueId = row.GetInt32(12),
            Coins = row.GetInt64(13),
            Cash = row.GetInt32(14),
            Experience = row.GetInt64(15),
            GamesPlayed = row.GetInt32(16),
            GamesWon = row.GetInt32(17),
            CreatedAt = row.GetInt64(18),
            SignedInAt = row.GetInt64(19),
        };
    }

    private Columns Changing =>
        new(
            Name,
            NameKey,
            Renames,
            ProfileName,
            ProfilePicture,
            AvatarId,
            WearsProfilePicture,
            CueId,
            Coins,
            Cash,
            Experience,
            GamesPlayed,
            GamesWon,
            SignedInAt
        );

    /// <summary>What a request may change of an account.</summary>
    private readonly record struct Columns(
        string Name,
        string NameKey,
        int Renames,
        string ProfileName,
        string ProfilePicture,
        int AvatarId,
        bool WearsProfilePicture,
        int CueId,
        long Coins,
        int Cash,
        long Experience,
        int GamesPlayed,
        int GamesWon,
        long SignedInAt
    );
}
