/*
 * Builds the first schema of the SQLite store from an empty database, and takes it down again.
 * Entity Framework runs Up when it applies the migration and Down when it reverts it. Up creates
 * the accounts first, then the two tables that stand without foreign keys, then the tables whose
 * rows belong to an account, and last the indexes, which need their tables to exist. The names,
 * keys and checks mirror what GameDb.OnModelCreating declares, and GameDb silences the warning
 * about pending model changes, so a difference between the two is not reported when the database
 * is opened.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tablorn.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Comes first because the foreign keys further down refer to its Id. SQLite has one
            // INTEGER storage class, so int, long and bool columns share that type here, and a
            // bool is kept as 0 or 1. No column has a default, so an insert has to give a value
            // for each one but Id, which the database assigns.
            migrationBuilder.CreateTable(
                name: "Accounts",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Platform = table.Column<int>(type: "INTEGER", nullable: false),
                    OpenIdHash = table.Column<string>(type: "TEXT", nullable: false),
                    TokenHash = table.Column<string>(type: "TEXT", nullable: false),
                    DeviceHash = table.Column<string>(type: "TEXT", nullable: false),
                    System = table.Column<int>(type: "INTEGER", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    NameKey = table.Column<string>(type: "TEXT", nullable: false),
                    Renames = table.Column<int>(type: "INTEGER", nullable: false),
                    ProfileName = table.Column<string>(type: "TEXT", nullable: false),
                    ProfilePicture = table.Column<string>(type: "TEXT", nullable: false),
                    AvatarId = table.Column<int>(type: "INTEGER", nullable: false),
                    WearsProfilePicture = table.Column<bool>(type: "INTEGER", nullable: false),
                    CueId = table.Column<int>(type: "INTEGER", nullable: false),
                    Coins = table.Column<long>(type: "INTEGER", nullable: false),
                    Cash = table.Column<int>(type: "INTEGER", nullable: false),
                    Experience = table.Column<long>(type: "INTEGER", nullable: false),
                    GamesPlayed = table.Column<int>(type: "INTEGER", nullable: false),
                    GamesWon = table.Column<int>(type: "INTEGER", nullable: false),
                    CreatedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    CreatedFrom = table.Column<string>(type: "TEXT", nullable: false),
                    SignedInAt = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // A single INTEGER primary key is the row's own rowid in SQLite, so looking up
                    // an account by Id needs no separate index. Autoincrement adds that the Id of
                    // a deleted account is not handed out again, so a number left behind in a
                    // table without a foreign key cannot come to mean a newer account.
                    table.PrimaryKey("PK_Accounts", x => x.Id);
                    // The database itself refuses a balance below zero: with 50 coins, an update
                    // that takes 60 would leave -10 and fails, while one that takes 50 leaves 0
                    // and passes. The failure comes as a constraint error on the statement,
                    // whether the change tracker or handwritten SQL sent it. The text must equal
                    // the SQLite branch in GameDb, which quotes the column names for PostgreSQL
                    // alone.
                    table.CheckConstraint("CK_Accounts_Balances", "Coins >= 0 AND Cash >= 0");
                });

            // Robots are kept apart from accounts and have no foreign key, so deleting accounts
            // does not touch them. Their Id values are counted separately, so robot 5 and account
            // 5 can both exist and a bare number does not tell which of the two is meant.
            migrationBuilder.CreateTable(
                name: "Robots",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    NameKey = table.Column<string>(type: "TEXT", nullable: false),
                    AvatarId = table.Column<int>(type: "INTEGER", nullable: false),
                    Level = table.Column<int>(type: "INTEGER", nullable: false),
                    Country = table.Column<string>(type: "TEXT", nullable: false),
                    Luck = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // Id identifies the row, while the unique index on NameKey further down keeps
                    // two robots from sharing a name key. That index does not look at Accounts, so
                    // the schema allows a robot and an account with the same key.
                    table.PrimaryKey("PK_Robots", x => x.Id);
                });

            // One row holds a game between two accounts, with a settled flag for each seat, so
            // that one side can be settled while the other still waits. EndedAt and
            // WinnerAccountId may be null, so a row can exist before there is an end or a winner
            // to record.
            migrationBuilder.CreateTable(
                name: "RoomGames",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    GameType = table.Column<int>(type: "INTEGER", nullable: false),
                    FirstAccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    SecondAccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    Rooms = table.Column<string>(type: "TEXT", nullable: false),
                    Stake = table.Column<long>(type: "INTEGER", nullable: false),
                    StartedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    EndedAt = table.Column<long>(type: "INTEGER", nullable: true),
                    WinnerAccountId = table.Column<int>(type: "INTEGER", nullable: true),
                    FinishType = table.Column<int>(type: "INTEGER", nullable: false),
                    FirstSettled = table.Column<bool>(type: "INTEGER", nullable: false),
                    SecondSettled = table.Column<bool>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // No foreign key follows, unlike in the tables that belong to one account: the
                    // database does not check that the two seats or the winner name existing
                    // accounts, and deleting an account leaves its games here. Code that joins
                    // from these columns has to allow for an account that is not found.
                    table.PrimaryKey("PK_RoomGames", x => x.Id);
                });

            // A slot has an Id of its own, and its place within the account is Number, held unique
            // by an index further down. UnlockEndsAt is the one column here that may be null;
            // Contents and Preview must be given even when there is nothing to put in them, as
            // text that is empty but not null.
            migrationBuilder.CreateTable(
                name: "BoxSlots",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    Number = table.Column<int>(type: "INTEGER", nullable: false),
                    Rank = table.Column<int>(type: "INTEGER", nullable: false),
                    UnlockEndsAt = table.Column<long>(type: "INTEGER", nullable: true),
                    IsPaid = table.Column<bool>(type: "INTEGER", nullable: false),
                    Contents = table.Column<string>(type: "TEXT", nullable: false),
                    Preview = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_BoxSlots", x => x.Id);
                    // Ties each slot to an existing account: an insert with an unknown AccountId
                    // fails, and deleting the account deletes its slots with it. The same rule
                    // stands on each table below that has an AccountId column, so deleting one
                    // account row also removes its ledger, letters, purchases and sessions. SQLite
                    // applies this while foreign keys are enforced on the connection.
                    table.ForeignKey(
                        name: "FK_BoxSlots_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Claims",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    Key = table.Column<string>(type: "TEXT", nullable: false),
                    Times = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // One row for an account and key, with the count in Times. A second claim of
                    // the same key has to raise Times on the row that exists, since inserting (7,
                    // "a") twice breaks the key. As AccountId leads, the key also finds all claims
                    // of one account without another index.
                    table.PrimaryKey("PK_Claims", x => new { x.AccountId, x.Key });
                    table.ForeignKey(
                        name: "FK_Claims_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "ClearedLevels",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    LevelId = table.Column<int>(type: "INTEGER", nullable: false),
                    Stars = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // A level has one row for each account however often it is cleared, so a
                    // better result must update Stars in place. The separate wins, with their
                    // times, go to WonLevels, which allows the same level many times.
                    table.PrimaryKey("PK_ClearedLevels", x => new { x.AccountId, x.LevelId });
                    table.ForeignKey(
                        name: "FK_ClearedLevels_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "CuePieces",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    CueId = table.Column<int>(type: "INTEGER", nullable: false),
                    Count = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // Pieces are a count and not a row for each piece: going from 3 to 5 pieces of
                    // a cue changes Count on one row. The key does not refer to OwnedCues, so
                    // pieces can be held for a cue that the account does not own.
                    table.PrimaryKey("PK_CuePieces", x => new { x.AccountId, x.CueId });
                    table.ForeignKey(
                        name: "FK_CuePieces_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Asset is TEXT although the code handles it as a typed value, because GameDb converts
            // it to a string. The stored rows therefore hold its names, and renaming one in the
            // code would leave older rows with a name that no longer reads back. Amount is 64 bits
            // wide in the code, as is Coins in Accounts, so an entry can hold any change that the
            // balance can.
            migrationBuilder.CreateTable(
                name: "Ledger",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    Asset = table.Column<string>(type: "TEXT", nullable: false),
                    Amount = table.Column<long>(type: "INTEGER", nullable: false),
                    Reason = table.Column<string>(type: "TEXT", nullable: false),
                    IsSpending = table.Column<bool>(type: "INTEGER", nullable: false),
                    Time = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The key is the entry's own number, so two entries with the same account,
                    // asset, amount and time are both kept. Nothing in the schema ties the sum of
                    // the entries to the balances in Accounts; the code has to write both in one
                    // transaction to keep them in step.
                    table.PrimaryKey("PK_Ledger", x => x.Id);
                    table.ForeignKey(
                        name: "FK_Ledger_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // A letter carries its own title, content and attached rewards, so it can be read and
            // claimed from this row alone. IsRead and IsClaimed are separate flags, and the schema
            // allows each combination of them. Passing ExpiresAt does not remove a row; a query
            // has to compare the time itself.
            migrationBuilder.CreateTable(
                name: "Letters",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    TemplateId = table.Column<int>(type: "INTEGER", nullable: false),
                    Title = table.Column<string>(type: "TEXT", nullable: false),
                    Content = table.Column<string>(type: "TEXT", nullable: false),
                    Source = table.Column<int>(type: "INTEGER", nullable: false),
                    ReceivedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    ExpiresAt = table.Column<long>(type: "INTEGER", nullable: false),
                    Coins = table.Column<long>(type: "INTEGER", nullable: false),
                    Cash = table.Column<int>(type: "INTEGER", nullable: false),
                    CueId = table.Column<int>(type: "INTEGER", nullable: false),
                    PaidSpins = table.Column<int>(type: "INTEGER", nullable: false),
                    IsRead = table.Column<bool>(type: "INTEGER", nullable: false),
                    IsClaimed = table.Column<bool>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Letters", x => x.Id);
                    table.ForeignKey(
                        name: "FK_Letters_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "OwnedAvatars",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    AvatarId = table.Column<int>(type: "INTEGER", nullable: false),
                    AcquiredAt = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // An account holds an avatar at most once, so granting it again must be
                    // noticed before the insert or it fails on this key. AvatarId has no foreign
                    // key, as the schema has no table of avatars, and the database accepts any
                    // number for it.
                    table.PrimaryKey("PK_OwnedAvatars", x => new { x.AccountId, x.AvatarId });
                    table.ForeignKey(
                        name: "FK_OwnedAvatars_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "OwnedCues",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    CueId = table.Column<int>(type: "INTEGER", nullable: false),
                    AcquiredAt = table.Column<long>(type: "INTEGER", nullable: false),
                    TrialEndsAt = table.Column<long>(type: "INTEGER", nullable: true),
                    IsNew = table.Column<bool>(type: "INTEGER", nullable: false),
                    Level = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // One row for a cue of an account covers both a trial and lasting ownership,
                    // since TrialEndsAt is part of the row and not of the key. Turning a trial
                    // into ownership is thus an update of this row; a second row for the same cue
                    // would break the key.
                    table.PrimaryKey("PK_OwnedCues", x => new { x.AccountId, x.CueId });
                    table.ForeignKey(
                        name: "FK_OwnedCues_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "PlayedGames",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    ClubId = table.Column<int>(type: "INTEGER", nullable: false),
                    Won = table.Column<bool>(type: "INTEGER", nullable: false),
                    Prize = table.Column<long>(type: "INTEGER", nullable: false),
                    Time = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // Each game played adds a row, with no limit on repeats, so the table grows
                    // with play. The history of one account is read through the index on AccountId
                    // and Time and not through this key.
                    table.PrimaryKey("PK_PlayedGames", x => x.Id);
                    table.ForeignKey(
                        name: "FK_PlayedGames_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Purchases",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    ItemId = table.Column<int>(type: "INTEGER", nullable: false),
                    Cents = table.Column<long>(type: "INTEGER", nullable: false),
                    Time = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // ItemId is not unique for an account, so the same item can be bought again as
                    // a new row. It also means that the database does not stop one purchase from
                    // being recorded twice; the code that inserts must see to that. Cents is a
                    // whole number, so sums over it are exact.
                    table.PrimaryKey("PK_Purchases", x => x.Id);
                    table.ForeignKey(
                        name: "FK_Purchases_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Sessions",
                columns: table => new
                {
                    CookieHash = table.Column<string>(type: "TEXT", nullable: false),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    ExpiresAt = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The hash of the cookie is the key, so a login is found by one lookup and no
                    // two sessions share a hash. AccountId is not unique, so an account can have
                    // several sessions at once. An expired row stays until something deletes it.
                    table.PrimaryKey("PK_Sessions", x => x.CookieHash);
                    table.ForeignKey(
                        name: "FK_Sessions_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Tickets",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    ClubId = table.Column<int>(type: "INTEGER", nullable: false),
                    Stake = table.Column<long>(type: "INTEGER", nullable: false),
                    Wins = table.Column<int>(type: "INTEGER", nullable: false),
                    Losses = table.Column<int>(type: "INTEGER", nullable: false),
                    IsOpen = table.Column<bool>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The account's Id is both the key and the foreign key, which gives an account
                    // at most one ticket. The value comes from the account, hence no
                    // autoincrement. A new ticket must reuse or replace the old row, even when
                    // IsOpen is false there.
                    table.PrimaryKey("PK_Tickets", x => x.AccountId);
                    table.ForeignKey(
                        name: "FK_Tickets_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "WeekWinnings",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    Week = table.Column<int>(type: "INTEGER", nullable: false),
                    Coins = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // Winnings are summed into one row for each account and week: 200 coins and
                    // then 300 in the same week make one row with 500, and the next week starts
                    // another. The key serves the lookup of one account's week; the ranking of a
                    // week goes by the index on Week and Coins.
                    table.PrimaryKey("PK_WeekWinnings", x => new { x.AccountId, x.Week });
                    table.ForeignKey(
                        name: "FK_WeekWinnings_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Holds a row for each win with its time, so wins can be counted within a period,
            // which the single row in ClearedLevels could not tell.
            migrationBuilder.CreateTable(
                name: "WonLevels",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    LevelId = table.Column<int>(type: "INTEGER", nullable: false),
                    Time = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_WonLevels", x => x.Id);
                    table.ForeignKey(
                        name: "FK_WonLevels_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Serves the count of recent accounts from one address: the equal CreatedFrom comes
            // first, then the range of CreatedAt, so the rows wanted lie side by side. With the
            // columns the other way round, the search would pass through the accounts that other
            // addresses made in that time.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_CreatedFrom_CreatedAt",
                table: "Accounts",
                columns: new[] { "CreatedFrom", "CreatedAt" });

            // Two accounts cannot take the same name key, even when both checked that it was free
            // before either wrote. SQLite compares this text byte by byte, so "Ann" and "ann"
            // would count as different keys; whatever names should collide must be made equal
            // before the key is stored.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_NameKey",
                table: "Accounts",
                column: "NameKey",
                unique: true);

            // The pair is unique, not the hash alone: the same OpenIdHash may stand once under
            // platform 1 and once under platform 2, but not twice under either.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_Platform_OpenIdHash",
                table: "Accounts",
                columns: new[] { "Platform", "OpenIdHash" },
                unique: true);

            // Gives each numbered place of an account at most one box, and finds an account's
            // slots in the order of Number.
            migrationBuilder.CreateIndex(
                name: "IX_BoxSlots_AccountId_Number",
                table: "BoxSlots",
                columns: new[] { "AccountId", "Number" },
                unique: true);

            migrationBuilder.CreateIndex(
                name: "IX_Ledger_AccountId_Time",
                table: "Ledger",
                columns: new[] { "AccountId", "Time" });

            migrationBuilder.CreateIndex(
                name: "IX_Letters_AccountId_ReceivedAt",
                table: "Letters",
                columns: new[] { "AccountId", "ReceivedAt" });

            migrationBuilder.CreateIndex(
                name: "IX_PlayedGames_AccountId_Time",
                table: "PlayedGames",
                columns: new[] { "AccountId", "Time" });

            migrationBuilder.CreateIndex(
                name: "IX_Purchases_AccountId_Time",
                table: "Purchases",
                columns: new[] { "AccountId", "Time" });

            migrationBuilder.CreateIndex(
                name: "IX_Robots_NameKey",
                table: "Robots",
                column: "NameKey",
                unique: true);

            // One index for each seat, this one for the first. A settlement looks for an account's
            // unsettled games in either seat, and an index that leads with FirstAccountId cannot
            // find those where the account sits second.
            migrationBuilder.CreateIndex(
                name: "IX_RoomGames_FirstAccountId_FirstSettled",
                table: "RoomGames",
                columns: new[] { "FirstAccountId", "FirstSettled" });

            // Within one Rooms value the games are ordered by their end. SQLite sorts null before
            // any number, so games without an end stand together ahead of those that have one.
            migrationBuilder.CreateIndex(
                name: "IX_RoomGames_Rooms_EndedAt",
                table: "RoomGames",
                columns: new[] { "Rooms", "EndedAt" });

            migrationBuilder.CreateIndex(
                name: "IX_RoomGames_SecondAccountId_SecondSettled",
                table: "RoomGames",
                columns: new[] { "SecondAccountId", "SecondSettled" });

            // Sessions needs an index for its foreign key alone, as its primary key starts with
            // CookieHash. The other tables that refer to Accounts already have AccountId first in
            // a key or index. Without it, deleting an account would scan the whole table for its
            // sessions.
            migrationBuilder.CreateIndex(
                name: "IX_Sessions_AccountId",
                table: "Sessions",
                column: "AccountId");

            // Puts one week's rows in the order of their coins: for winnings of 500, 900 and 1200,
            // reading backwards gives 1200, 900, 500 without a sort, and a reader of the top
            // places can stop early.
            migrationBuilder.CreateIndex(
                name: "IX_WeekWinnings_Week_Coins",
                table: "WeekWinnings",
                columns: new[] { "Week", "Coins" });

            migrationBuilder.CreateIndex(
                name: "IX_WonLevels_AccountId_Time",
                table: "WonLevels",
                columns: new[] { "AccountId", "Time" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Reverting loses the rows along with the tables. No index is dropped by name, since
            // SQLite removes a table's indexes with the table.
            migrationBuilder.DropTable(
                name: "BoxSlots");

            migrationBuilder.DropTable(
                name: "Claims");

            migrationBuilder.DropTable(
                name: "ClearedLevels");

            migrationBuilder.DropTable(
                name: "CuePieces");

            migrationBuilder.DropTable(
                name: "Ledger");

            migrationBuilder.DropTable(
                name: "Letters");

            migrationBuilder.DropTable(
                name: "OwnedAvatars");

            migrationBuilder.DropTable(
                name: "OwnedCues");

            migrationBuilder.DropTable(
                name: "PlayedGames");

            migrationBuilder.DropTable(
                name: "Purchases");

            migrationBuilder.DropTable(
                name: "Robots");

            migrationBuilder.DropTable(
                name: "RoomGames");

            migrationBuilder.DropTable(
                name: "Sessions");

            migrationBuilder.DropTable(
                name: "Tickets");

            migrationBuilder.DropTable(
                name: "WeekWinnings");

            migrationBuilder.DropTable(
                name: "WonLevels");

            // Goes last, after the tables that refer to it. With foreign keys enforced, SQLite
            // first deletes the rows of a table that it drops, so dropping this one earlier would
            // cascade through each table that still pointed at it.
            migrationBuilder.DropTable(
                name: "Accounts");
        }
    }
}
