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

    private const string ColumnList = """
        "Id", "Platform", "OpenIdHash", "TokenHash", "DeviceHash", "System", "Name", "NameKey", "Renames",
            "ProfileName", "ProfilePicture", "AvatarId", "WearsProfilePicture", "CueId", "Coins", "Cash", "Experience",
            "GamesPlayed", "GamesWon", "CreatedAt", "SignedInAt"
        """;

    private const string Select = "SELECT " + ColumnList + """ FROM "Accounts" WHERE "Id" = @p0""";

    /// <summary>The id of the account whose live login has the cookie hash <c>@p0</c> at the time <c>@p1</c>.</summary>
    internal const string SignedInId = """
        (SELECT "AccountId" FROM "Sessions" WHERE "CookieHash" = @p0 AND "ExpiresAt" > @p1)
        """;

    /// <summary>The account of <see cref="SignedInId"/>, whose id comes first.</summary>
    internal const string SelectSignedIn = "SELECT " + ColumnList + """ FROM "Accounts" WHERE "Id" = """ + SignedInId;

    /// <summary>
    /// Reads an account without change tracking. What the transaction changes of it is written in one command as the
    /// transaction's work ends.
    /// </summary>
    public static Account? ReadForChange(GameDb db, int id) => Track(db, Read(db, Select, id));

    /// <summary>Reads for change, as above, the account whose login has this hash and lives past this time.</summary>
    public static Account? ReadSignedInForChange(GameDb db, string cookieHash, long now) =>
        Track(db, Read(db, SelectSignedIn, cookieHash, now));

    private static Account? Track(GameDb db, Account? account)
    {
        if (account is null)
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

    private static Account? Read(GameDb db, string select, params ReadOnlySpan<object> values)
    {
        using var row = db.Sql.Read(select, values);
        if (!row.Read())
            return null;
        return new Account
        {
            Id = row.GetInt32(0),
            Platform = (LoginPlatform)row.GetInt32(1),
            OpenIdHash = row.GetString(2),
            TokenHash = row.GetString(3),
            DeviceHash = row.GetString(4),
            System = row.GetInt32(5),
            Name = row.GetString(6),
            // As stored, should the folding of names ever change.
            NameKey = row.GetString(7),
            Renames = row.GetInt32(8),
            ProfileName = row.GetString(9),
            ProfilePicture = row.GetString(10),
            AvatarId = row.GetInt32(11),
            WearsProfilePicture = row.GetBoolean(12),
            CueId = row.GetInt32(13),
            Coins = row.GetInt64(14),
            Cash = row.GetInt32(15),
            Experience = row.GetInt64(16),
            GamesPlayed = row.GetInt32(17),
            GamesWon = row.GetInt32(18),
            CreatedAt = row.GetInt64(19),
            SignedInAt = row.GetInt64(20),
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
