/*
 * Inserts a guest account through the store's own transaction, without a server or a login, and
 * returns the id.
 */
using Tablorn.Protocol.Accounts;
using Tablorn.Server.Accounts;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Tests.Fixtures;

/// <summary>A guest's account written straight into a store, for tests of the store itself.</summary>
internal static class StoredAccount
{
    /// <returns>The account's id.</returns>
    public static Task<int> AddAsync(IStore store, string name, long coins) =>
        store.TransactAsync(db =>
        {
            // Only the name and the coins vary between accounts. No ledger row is added here, so
            // Database.Unbalanced would list an account given coins.
            var account = new Account
            {
                Platform = LoginPlatform.Guest,
                OpenIdHash = "open",
                TokenHash = "token",
                DeviceHash = "device",
                System = 2,
                Name = name,
                AvatarId = 1,
                CueId = 1,
                CreatedAt = 0,
                Coins = coins,
            };
            db.Accounts.Add(account);
            // The id is generated on saving, so it is read only afterwards.
            db.SaveChanges();
            return account.Id;
        });
}
