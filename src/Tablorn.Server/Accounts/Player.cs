using Tablorn.Server.Avatars;
using Tablorn.Server.Boxes;
using Tablorn.Server.Http;
using Tablorn.Server.Shop;
using Tablorn.Server.Storage;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Accounts;

/// <summary>One account for the length of one transaction. Handlers get nothing else, so they reach no other.</summary>
internal sealed class Player(GameDb db, Account account, Catalogue catalogue, ServerClock clock, Random random)
{
    private const string InsertLedgerEntry = """
        INSERT INTO "Ledger" ("AccountId", "Asset", "Amount", "Reason", "IsSpending", "Time")
        VALUES (@p0, @p1, @p2, @p3, @p4, @p5)
        """;

    /// <summary>The player whose login a request carries, as the request's transaction reads the account.</summary>
    public static Player SignedIn(GameDb db, int accountId, Catalogue catalogue, ServerClock clock, Random random) =>
        new(
            db,
            Account.ReadForChange(db, accountId)
                ?? throw new RefusalException(RefusalCode.NotSignedIn, "Please log in."),
            catalogue,
            clock,
            random
        );

    /// <summary>The player whose login cookie a request carries, found and read in one command.</summary>
    public static Player SignedIn(GameDb db, string cookie, Catalogue catalogue, ServerClock clock, Random random) =>
        new(db, Sessions.SignedInAccount(db, cookie, clock), catalogue, clock, random);

    public GameDb Db => db;
    public Account Account => account;
    public ServerClock Clock => clock;

    /// <summary>The server's chance, which its seed makes repeatable.</summary>
    public Random Random => random;
    public int Id => account.Id;
    public Level Level => catalogue.Levels.At(account.Experience);

    public Purse Purse => field ??= new Purse(this);
    public Claims Claims => field ??= new Claims(this);
    public CueBag Cues => field ??= new CueBag(this, catalogue.Shop);
    public CuePieces Pieces => field ??= new CuePieces(this, catalogue.Shop);
    public FreeCues FreeCues => field ??= new FreeCues(this, catalogue.Shop);
    public Wardrobe Avatars => field ??= new Wardrobe(this, catalogue.Avatars);
    public BoxSlots Boxes => field ??= new BoxSlots(this, catalogue);

    /// <summary>Adds experience and pays for each level that it reaches.</summary>
    /// <returns>The cash that the new levels paid.</returns>
    public int GainExperience(int amount)
    {
        var before = Level;
        account.Experience += amount;
        var cash = catalogue.Levels.CashBetween(before, Level);
        Purse.Earn(Currency.Cash, cash, "level-up");
        return cash;
    }

    public void Record(Asset asset, long amount, string reason, bool isSpending = false) =>
        db.Sql.Execute(InsertLedgerEntry, Id, asset.ToString(), amount, reason, isSpending, clock.UnixSeconds);
}
