using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Avatars;

/// <summary>A player's avatars, and the one that the player wears or the profile's picture instead.</summary>
internal sealed class Wardrobe(Player player, AvatarCatalogue catalogue)
{
    /// <summary>The number that stands for the social profile's picture.</summary>
    public const int ProfilePicture = 0;

    public const int WearsAvatar = 1;
    public const int WearsProfilePicture = 2;

    private const string SelectOwned = """SELECT "AvatarId" FROM "OwnedAvatars" WHERE "AccountId" = @p0""";

    private const string Insert = """
        INSERT INTO "OwnedAvatars" ("AccountId", "AvatarId", "AcquiredAt") VALUES (@p0, @p1, @p2)
        """;

    private readonly HashSet<int> _owned = ReadOwned(player, catalogue.Free);

    private static HashSet<int> ReadOwned(Player player, int free)
    {
        HashSet<int> owned = [free];
        using var rows = player.Db.Sql.Read(SelectOwned, player.Id);
        while (rows.Read())
            owned.Add(rows.GetInt32(0));
        return owned;
    }

    public bool Owns(int id) => _owned.Contains(id);

    public int Count => _owned.Count;

    /// <summary>What the user record says that the player shows: 1 an avatar, 2 the profile's picture.</summary>
    public int Kind =>
        player.Account is { WearsProfilePicture: true, ProfilePicture.Length: > 0 } ? WearsProfilePicture : WearsAvatar;

    /// <summary>The avatars that the player does not own, in the shop's order.</summary>
    public IEnumerable<AvatarDesign> Missing => catalogue.Avatars.Where(avatar => !Owns(avatar.Id));

    /// <summary>Adds an avatar to the player's own, unless the player has it already.</summary>
    /// <returns>Whether the avatar is new.</returns>
    public bool Give(int id, string reason)
    {
        if (!_owned.Add(id))
            return false;

        player.Db.Sql.Execute(Insert, player.Id, id, player.Clock.UnixSeconds);
        player.Record(Asset.Avatar, id, reason);
        return true;
    }

    /// <returns>What the avatar cost.</returns>
    public Money Buy(int id)
    {
        if (catalogue.Find(id) is not { Price: { } price })
            throw new RefusalException(RefusalCode.Refused, "This avatar is not for sale.");
        if (Owns(id))
            throw new RefusalException(RefusalCode.Refused, "You already own this avatar.");

        player.Purse.Spend(price.Currency, price.Amount, $"avatar {id}");
        Give(id, "bought");
        return price;
    }

    /// <summary>Puts on an owned avatar, or the profile's picture for <see cref="ProfilePicture"/>.</summary>
    public void Wear(int id)
    {
        var account = player.Account;
        if (id == ProfilePicture)
        {
            if (account.ProfilePicture.Length == 0)
                throw new RefusalException(RefusalCode.Refused, "This account has no profile picture.");
            account.WearsProfilePicture = true;
            return;
        }

        if (!Owns(id))
            throw new RefusalException(RefusalCode.Refused, "You do not own this avatar.");
        account.AvatarId = id;
        account.WearsProfilePicture = false;
    }

    public AvatarModel Describe(AvatarDesign avatar) =>
        new()
        {
            avatar_id = avatar.Id,
            id = avatar.Id,
            avatar_url = avatar.Picture,
            cost_type = (int)(avatar.Price?.Currency ?? Currency.Coins),
            price = avatar.Price?.Amount ?? 0,
            is_buy = Owns(avatar.Id) ? MallConstants.YES : MallConstants.NO,
            is_use = Kind == WearsAvatar && player.Account.AvatarId == avatar.Id ? MallConstants.YES : MallConstants.NO,
        };

    public AvatarModel Describe(int id) => Describe(catalogue.Find(id) ?? new AvatarDesign(id));
}
