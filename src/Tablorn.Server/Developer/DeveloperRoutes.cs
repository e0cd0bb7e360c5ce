using System.Security.Cryptography;
using System.Text;
using Tablorn.Protocol;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;
using Tablorn.Server.Wallet;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Developer;

/// <summary>
/// The testers' tools: each sets a value on the caller's own account. A server without a developer secret refuses
/// them all, and one with a secret serves only a request that carries exactly that secret.
/// </summary>
internal sealed class DeveloperRoutes(Catalogue catalogue, string? secret) : IFeature
{
    private const string Reason = "developer";
    private const int MaxSecretLength = 256;

    private readonly byte[]? _secretHash = string.IsNullOrEmpty(secret) ? null : Hash(secret);

    public void Map(Routes routes) => routes.Put(KEY_GM, Act);

    private BaseResponse Act(Player player, Fields fields)
    {
        if (_secretHash is null)
            throw new RefusalException(RefusalCode.NotAllowed, "This server takes no developer actions.");
        // Hashing first gives both sides one length, so the comparison tells nothing of how much of a guess was right.
        var offered = Hash(fields.OptionalText(GameMasterFields.SecretKey, MaxSecretLength));
        if (!CryptographicOperations.FixedTimeEquals(offered, _secretHash))
            throw new RefusalException(RefusalCode.NotAllowed, "The developer secret is wrong.");

        switch ((DeveloperAction)fields.Int(GameMasterFields.Action, 1, 7))
        {
            case DeveloperAction.Level:
                SetLevel(player, fields.Int(GameMasterFields.Value, 1, catalogue.Levels.Levels.Count));
                break;
            case DeveloperAction.Coins:
                player.Purse.Set(Currency.Coins, fields.Number(GameMasterFields.Value, 0, Purse.MaxCoins), Reason);
                break;
            case DeveloperAction.Cash:
                player.Purse.Set(Currency.Cash, fields.Int(GameMasterFields.Value, 0), Reason);
                break;
            default:
                throw new RefusalException(RefusalCode.Unknown, "This server keeps no spins or lucky shots.");
        }
        return new BaseResponse();
    }

    /// <summary>Puts the account at the start of a level. The level pays nothing: it was given, not reached.</summary>
    private void SetLevel(Player player, int number)
    {
        var start = catalogue.Levels.Numbered(number).Experience;
        var change = start - player.Account.Experience;
        if (change == 0)
            return;
        player.Account.Experience = start;
        player.Record(Asset.Experience, change, Reason);
    }

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    /// <summary>What a developer request asks for, by the number that it carries.</summary>
    private enum DeveloperAction
    {
        Level = 1,
        Coins = 2,
        Cash = 3,
        FreeSpin = 4,
        PaidSpin = 5,
        FreeLuckyShot = 6,
        PaidLuckyShot = 7,
    }
}
