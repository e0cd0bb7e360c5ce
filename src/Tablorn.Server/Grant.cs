using Tablorn.Server.Accounts;
using Tablorn.Server.Analytics;
using Tablorn.Server.Clubs;
using Tablorn.Server.Configuration;
using Tablorn.Server.Events;
using Tablorn.Server.Http;
using Tablorn.Server.Packs;
using Tablorn.Server.Pages;
using Tablorn.Server.Rewards;
using Tablorn.Server.Shop;
using Tablorn.Server.Storage;
using Tablorn.Server.Wallet;

namespace Tablorn.Server;

/// <summary>What <see cref="TablornServer.GrantAsync"/> can set on an account.</summary>
public enum Grant
{
    Coins,
    Cash,
    Level,
}
