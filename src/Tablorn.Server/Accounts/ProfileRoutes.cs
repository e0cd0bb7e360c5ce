using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Accounts;

/// <summary>The terms of a change of name, and the change: the first is free, each later one costs cash.</summary>
internal sealed class ProfileRoutes : IFeature
{
    private const int RenameCash = 10;

    public const string RenameReason = "rename";

    /// <summary>The code of a name that someone else, or a simulated player, already has.</summary>
    public const int NameTaken = 411;

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.UPDATE_USER_PROFILE, (player, _) => Terms(player));
        routes.Post(ServiceConstants.UPDATE_USER_PROFILE, Rename);
    }

    private NameCashResponse Terms(Player player) =>
        new()
        {
            data = new() { cost_num = RenameCash, is_upper_limit = player.Account.Renames > 0 },
        };

    private NameCashResponse Rename(Player player, Fields fields)
    {
        // Read whole, so that a name too long is refused rather than cut.
        var name = fields.OptionalText(ServiceConstants.ProfileFields.Name, maxLength: 256);
        if (!Names.IsValid(name))
            throw Fields.Bad(
                ServiceConstants.ProfileFields.Name,
                $"must be 1 to {Names.MaxLength} characters, with no line breaks"
            );

        var account = player.Account;
        if (name == account.Name)
            throw new RefusalException(RefusalCode.AlreadyDone, "This is your name already.");
        if (Names.Fold(name) != account.NameKey && Names.IsTaken(player.Db, name))
            throw new RefusalException((RefusalCode)NameTaken, "User name already exist");

        if (account.Renames > 0)
            player.Purse.Spend(Currency.Cash, RenameCash, RenameReason);
        account.Name = name;
        account.Renames++;
        return Terms(player);
    }
}
