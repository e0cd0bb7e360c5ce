/*
 * Builds the PostgreSQL schema and takes it down again. Up makes Accounts before the tables whose
 * foreign keys point at it and adds the indexes once their tables stand; Down drops the referring
 * tables first and Accounts last. The keys and indexes of SharedSeats, NewAccountMarks, Ledger and
 * PlayedGames follow the model in SharedDb, whose marking statement needs the key on
 * NewAccountMarks. EF Core records a migration once it has run and does not run it again on that
 * database, so a later change of the model has to come as a further migration, not as an edit
 * here.
 */
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Tablorn.Server.Storage.SharedMigrations
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Fourteen of the tables below refer to this Id, so this one has to exist before them.
            // No column may be null and none has a default: an insert that leaves out anything but
            // Id fails.
            migrationBuilder.CreateTable(
                name: "Accounts",
                columns: table => new
                {
                    Id = table
                        .Column<int>(type: "integer", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    Platform = table.Column<int>(type: "integer", nullable: false),
                    OpenIdHash = table.Column<string>(type: "text", nullable: false),
                    TokenHash = table.Column<string>(type: "text", nullable: false),
                    DeviceHash = table.Column<string>(type: "text", nullable: false),
                    System = table.Column<int>(type: "integer", nullable: false),
                    Name = table.Column<string>(type: "text", nullable: false),
                    NameKey = table.Column<string>(type: "text", nullable: false),
                    Renames = table.Column<int>(type: "integer", nullable: false),
                    ProfileName = table.Column<string>(type: "text", nullable: false),
                    ProfilePicture = table.Column<string>(type: "text", nullable: false),
                    AvatarId = table.Column<int>(type: "integer", nullable: false),
                    WearsProfilePicture = table.Column<bool>(type: "boolean", nullable: false),
                    CueId = table.Column<int>(type: "integer", nullable: false),
                    Coins = table.Column<long>(type: "bigint", nullable: false),
                    Cash = table.Column<int>(type: "integer", nullable: false),
                    Experience = table.Column<long>(type: "bigint", nullable: false),
                    GamesPlayed = table.Column<int>(type: "integer", nullable: false),
                    GamesWon = table.Column<int>(type: "integer", nullable: false),
                    CreatedAt = table.Column<long>(type: "bigint", nullable: false),
                    CreatedFrom = table.Column<string>(type: "text", nullable: false),
                    SignedInAt = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    // The database numbers a row when the insert gives no Id. An Id given by hand
                    // is accepted but does not move the counter: with the counter at 4, a row
                    // inserted as 5 makes the next numbered insert try 5 as well and fail on this
                    // key. The same holds for the other numbered tables.
                    table.PrimaryKey("PK_Accounts", x => x.Id);
                    // The last guard on a balance, whatever code writes it. Zero passes; taking 50
                    // from 30 coins would store -20, so the statement fails and its transaction
                    // cannot commit. The names are quoted because PostgreSQL folds unquoted ones
                    // to lower case and would not find the columns.
                    table.CheckConstraint("CK_Accounts_Balances", "\"Coins\" >= 0 AND \"Cash\" >= 0");
                }
            );

            // Holds one row for an address, however many accounts were made from it, since marking
            // it again overwrites At. The accounts themselves are counted in Accounts, not here.
            migrationBuilder.CreateTable(
                name: "NewAccountMarks",
                columns: table => new
                {
                    From = table.Column<string>(type: "text", nullable: false),
                    At = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    // SharedDb's marking statement names From in its ON CONFLICT clause, which
                    // PostgreSQL accepts only with a unique key on that column. The key also makes
                    // two servers that mark one address meet on the same row, so that the later
                    // waits for the earlier; without it neither would notice the other.
                    table.PrimaryKey("PK_NewAccountMarks", x => x.From);
                }
            );

            // Robots stand apart from Accounts and count their own numbers, so robot 5 and account
            // 5 can both exist. A bare number does not tell which of the two is meant.
            migrationBuilder.CreateTable(
                name: "Robots",
                columns: table => new
                {
                    Id = table
                        .Column<int>(type: "integer", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    Name = table.Column<string>(type: "text", nullable: false),
                    NameKey = table.Column<string>(type: "text", nullable: false),
                    AvatarId = table.Column<int>(type: "integer", nullable: false),
                    Level = table.Column<int>(type: "integer", nullable: false),
                    Country = table.Column<string>(type: "text", nullable: false),
                    Luck = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Robots", x => x.Id);
                }
            );

            // Both account columns and the winner are plain numbers without a foreign key:
            // deleting an account leaves its games here, and the database does not check that the
            // numbers exist. EndedAt and WinnerAccountId may be null, so a game can be stored at
            // its start, before either is known.
            migrationBuilder.CreateTable(
                name: "RoomGames",
                columns: table => new
                {
                    Id = table
                        .Column<long>(type: "bigint", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    GameType = table.Column<int>(type: "integer", nullable: false),
                    FirstAccountId = table.Column<int>(type: "integer", nullable: false),
                    SecondAccountId = table.Column<int>(type: "integer", nullable: false),
                    Rooms = table.Column<string>(type: "text", nullable: false),
                    Stake = table.Column<long>(type: "bigint", nullable: false),
                    StartedAt = table.Column<long>(type: "bigint", nullable: false),
                    EndedAt = table.Column<long>(type: "bigint", nullable: true),
                    WinnerAccountId = table.Column<int>(type: "integer", nullable: true),
                    FinishType = table.Column<int>(type: "integer", nullable: false),
                    FirstSettled = table.Column<bool>(type: "boolean", nullable: false),
                    SecondSettled = table.Column<bool>(type: "boolean", nullable: false),
                },
                constraints: table =>
                {
                    // One row stands for both players, each with a settled flag of their own, so
                    // it cannot be kept under one player's key as Ledger is. Finding a player's
                    // games rests on the two indexes by account further down.
                    table.PrimaryKey("PK_RoomGames", x => x.Id);
                }
            );

            // Host and Port let one server tell the others where a seat's room is. AccountId has
            // no foreign key, so seats outlive a deleted account until code removes them. Info and
            // Cue are raw bytes, which the database stores without checking their form.
            migrationBuilder.CreateTable(
                name: "SharedSeats",
                columns: table => new
                {
                    Ticket = table.Column<string>(type: "text", nullable: false),
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    SocketId = table.Column<string>(type: "text", nullable: false),
                    GameType = table.Column<int>(type: "integer", nullable: false),
                    Host = table.Column<string>(type: "text", nullable: false),
                    Port = table.Column<int>(type: "integer", nullable: false),
                    LookedUpAt = table.Column<long>(type: "bigint", nullable: false),
                    Joins = table.Column<string>(type: "text", nullable: true),
                    Taken = table.Column<bool>(type: "boolean", nullable: false),
                    Info = table.Column<byte[]>(type: "bytea", nullable: false),
                    Cue = table.Column<byte[]>(type: "bytea", nullable: false),
                },
                constraints: table =>
                {
                    // The ticket is text that the writer supplies, with no number made by the
                    // database. A second seat under the same ticket is refused, so a ticket leads
                    // to one seat at most, whichever server asks.
                    table.PrimaryKey("PK_SharedSeats", x => x.Ticket);
                }
            );

            // UnlockEndsAt is the one column here that may be null, which keeps a slot with no end
            // time distinct from one whose time is 0 or already past.
            migrationBuilder.CreateTable(
                name: "BoxSlots",
                columns: table => new
                {
                    Id = table
                        .Column<int>(type: "integer", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    Number = table.Column<int>(type: "integer", nullable: false),
                    Rank = table.Column<int>(type: "integer", nullable: false),
                    UnlockEndsAt = table.Column<long>(type: "bigint", nullable: true),
                    IsPaid = table.Column<bool>(type: "boolean", nullable: false),
                    Contents = table.Column<string>(type: "text", nullable: false),
                    Preview = table.Column<string>(type: "text", nullable: false),
                },
                constraints: table =>
                {
                    // A slot can be named by this number alone or by its account and Number
                    // together, since the unique index on that pair further down also allows a
                    // single row.
                    table.PrimaryKey("PK_BoxSlots", x => x.Id);
                    // Deleting an account deletes its slots in the same statement, and a slot for
                    // an account that does not exist is refused. The thirteen other tables that
                    // refer to Accounts follow the same rule, so one delete there removes the
                    // player's rows from all fourteen.
                    table.ForeignKey(
                        name: "FK_BoxSlots_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // Repeats of a claim are held in Times and not as further rows, since the key leaves
            // room for one row to an account and Key.
            migrationBuilder.CreateTable(
                name: "Claims",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    Key = table.Column<string>(type: "text", nullable: false),
                    Times = table.Column<int>(type: "integer", nullable: false),
                },
                constraints: table =>
                {
                    // With a row for account 7 and some key in place, a second insert of that pair
                    // fails and has to become an update of Times. Two requests that both find no
                    // row cannot both insert one: the later is refused.
                    table.PrimaryKey("PK_Claims", x => new { x.AccountId, x.Key });
                    table.ForeignKey(
                        name: "FK_Claims_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // Keeps one standing result for a level, so Stars is overwritten when it changes.
            // WonLevels, by contrast, can hold the same level for the same account many times,
            // with the time of each.
            migrationBuilder.CreateTable(
                name: "ClearedLevels",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    Stars = table.Column<int>(type: "integer", nullable: false),
                },
                constraints: table =>
                {
                    // AccountId comes first, so an account's levels lie together and are read
                    // without a further index. A search by LevelId alone gains little from this
                    // key.
                    table.PrimaryKey("PK_ClearedLevels", x => new { x.AccountId, x.LevelId });
                    table.ForeignKey(
                        name: "FK_ClearedLevels_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // The schema allows both no row and a row whose Count is 0, so code that reads a count
            // has to treat a missing row as a case of its own. Nothing here stops Count from going
            // below zero.
            migrationBuilder.CreateTable(
                name: "CuePieces",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    CueId = table.Column<int>(type: "integer", nullable: false),
                    Count = table.Column<int>(type: "integer", nullable: false),
                },
                constraints: table =>
                {
                    // No table in this schema lists the cues, so CueId is checked against nothing
                    // and is unique only together with its account.
                    table.PrimaryKey("PK_CuePieces", x => new { x.AccountId, x.CueId });
                    table.ForeignKey(
                        name: "FK_CuePieces_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // Nothing ties these amounts to the balances in Accounts: the code that changes a
            // balance has to write its row here in the same transaction, or the two drift apart.
            // Amount has no check on its sign, and IsSpending is stored beside it.
            migrationBuilder.CreateTable(
                name: "Ledger",
                columns: table => new
                {
                    Id = table
                        .Column<long>(type: "bigint", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    Time = table.Column<long>(type: "bigint", nullable: false),
                    Asset = table.Column<string>(type: "text", nullable: false),
                    Amount = table.Column<long>(type: "bigint", nullable: false),
                    Reason = table.Column<string>(type: "text", nullable: false),
                    IsSpending = table.Column<bool>(type: "boolean", nullable: false),
                },
                constraints: table =>
                {
                    // Id comes last to tell apart rows of one account in the same second. Account
                    // 7 with rows 41 and 42, both at time 100, gives (7, 100, 41) and (7, 100,
                    // 42), which both fit; with only account and time the second would be refused.
                    // The order must stay as it is for a player's rows to be read by time from the
                    // key.
                    table.PrimaryKey(
                        "PK_Ledger",
                        x => new
                        {
                            x.AccountId,
                            x.Time,
                            x.Id,
                        }
                    );
                    // To check this reference PostgreSQL takes a light lock on the account's row
                    // at each insert. It does not hold up a change of Coins or Cash, but a delete
                    // of the account, or an update of a column under a unique index such as
                    // NameKey, waits until the inserting transaction ends.
                    table.ForeignKey(
                        name: "FK_Ledger_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // The gifts Coins, Cash, CueId and PaidSpins cannot be null, so a letter without one
            // of them has to say so by a value. IsRead and IsClaimed are separate, so a letter can
            // be read and still unclaimed. ExpiresAt removes nothing by itself: the row stays
            // until code deletes it.
            migrationBuilder.CreateTable(
                name: "Letters",
                columns: table => new
                {
                    Id = table
                        .Column<int>(type: "integer", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    TemplateId = table.Column<int>(type: "integer", nullable: false),
                    Title = table.Column<string>(type: "text", nullable: false),
                    Content = table.Column<string>(type: "text", nullable: false),
                    Source = table.Column<int>(type: "integer", nullable: false),
                    ReceivedAt = table.Column<long>(type: "bigint", nullable: false),
                    ExpiresAt = table.Column<long>(type: "bigint", nullable: false),
                    Coins = table.Column<long>(type: "bigint", nullable: false),
                    Cash = table.Column<int>(type: "integer", nullable: false),
                    CueId = table.Column<int>(type: "integer", nullable: false),
                    PaidSpins = table.Column<int>(type: "integer", nullable: false),
                    IsRead = table.Column<bool>(type: "boolean", nullable: false),
                    IsClaimed = table.Column<bool>(type: "boolean", nullable: false),
                },
                constraints: table =>
                {
                    // Unlike the rows of Ledger, letters are keyed by their number alone, so one
                    // can be fetched or marked by Id. Such a statement does not look at the
                    // account unless it also names AccountId.
                    table.PrimaryKey("PK_Letters", x => x.Id);
                    table.ForeignKey(
                        name: "FK_Letters_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // The row itself says that the account owns the avatar; no flag does. Taking an avatar
            // away therefore means deleting the row.
            migrationBuilder.CreateTable(
                name: "OwnedAvatars",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    AvatarId = table.Column<int>(type: "integer", nullable: false),
                    AcquiredAt = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    // Granting the same avatar twice fails here on the second insert, so
                    // AcquiredAt keeps the first time unless code updates it.
                    table.PrimaryKey("PK_OwnedAvatars", x => new { x.AccountId, x.AvatarId });
                    table.ForeignKey(
                        name: "FK_OwnedAvatars_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // TrialEndsAt is null for a cue with no end to its trial, so a comparison with the
            // present time has to handle null first: in SQL, null compared with a number is
            // neither true nor false, and the row drops out of the result.
            migrationBuilder.CreateTable(
                name: "OwnedCues",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    CueId = table.Column<int>(type: "integer", nullable: false),
                    AcquiredAt = table.Column<long>(type: "bigint", nullable: false),
                    TrialEndsAt = table.Column<long>(type: "bigint", nullable: true),
                    IsNew = table.Column<bool>(type: "boolean", nullable: false),
                    Level = table.Column<int>(type: "integer", nullable: false),
                },
                constraints: table =>
                {
                    // A trial and a full ownership of one cue cannot stand side by side as two
                    // rows. Going from one to the other has to change the existing row.
                    table.PrimaryKey("PK_OwnedCues", x => new { x.AccountId, x.CueId });
                    table.ForeignKey(
                        name: "FK_OwnedCues_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // A row belongs to one account and tells the game from that side, by Won and Prize.
            // RoomGames holds both players in one row, and no column here refers to it.
            migrationBuilder.CreateTable(
                name: "PlayedGames",
                columns: table => new
                {
                    Id = table
                        .Column<long>(type: "bigint", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    Time = table.Column<long>(type: "bigint", nullable: false),
                    ClubId = table.Column<int>(type: "integer", nullable: false),
                    Won = table.Column<bool>(type: "boolean", nullable: false),
                    Prize = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    // One player's games form a single stretch of the key, in order of time. The
                    // newest games of account 7 are read by walking back from the end of that
                    // stretch, without a sort and without touching other players' rows. Id alone
                    // is not declared unique, so a lookup by it needs the account and time to use
                    // the key well.
                    table.PrimaryKey(
                        "PK_PlayedGames",
                        x => new
                        {
                            x.AccountId,
                            x.Time,
                            x.Id,
                        }
                    );
                    table.ForeignKey(
                        name: "FK_PlayedGames_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // Cents is a whole number, so a price of 4.99 is stored as 499 and sums stay exact.
            // ItemId has no foreign key, because the schema has no table of items.
            migrationBuilder.CreateTable(
                name: "Purchases",
                columns: table => new
                {
                    Id = table
                        .Column<long>(type: "bigint", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    ItemId = table.Column<int>(type: "integer", nullable: false),
                    Cents = table.Column<long>(type: "bigint", nullable: false),
                    Time = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    // An account may buy the same item again, even within one second: the number
                    // is the only thing that must differ.
                    table.PrimaryKey("PK_Purchases", x => x.Id);
                    table.ForeignKey(
                        name: "FK_Purchases_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // A session is found by the hash of its cookie, so code has to hash the cookie in the
            // same way before it looks. A passed ExpiresAt does not remove the row, so a reader
            // has to compare it with the present time.
            migrationBuilder.CreateTable(
                name: "Sessions",
                columns: table => new
                {
                    CookieHash = table.Column<string>(type: "text", nullable: false),
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    ExpiresAt = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    // The account is not part of the key, so one account can have several sessions
                    // at once. That is also why a separate index by AccountId follows below.
                    table.PrimaryKey("PK_Sessions", x => x.CookieHash);
                    table.ForeignKey(
                        name: "FK_Sessions_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // Not linked to the Ticket text of SharedSeats: here a ticket is a run of Wins and
            // Losses at a club, found by its account.
            migrationBuilder.CreateTable(
                name: "Tickets",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    ClubId = table.Column<int>(type: "integer", nullable: false),
                    Stake = table.Column<long>(type: "bigint", nullable: false),
                    Wins = table.Column<int>(type: "integer", nullable: false),
                    Losses = table.Column<int>(type: "integer", nullable: false),
                    IsOpen = table.Column<bool>(type: "boolean", nullable: false),
                },
                constraints: table =>
                {
                    // The account is the whole key and is given by the writer, so an account has
                    // one ticket at most, open or not. Starting another means overwriting or
                    // deleting the row that is there.
                    table.PrimaryKey("PK_Tickets", x => x.AccountId);
                    table.ForeignKey(
                        name: "FK_Tickets_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // Coins is a running sum for one account in one week, kept so that a ranking need not
            // add up single games. A new week starts a new row and leaves the earlier ones as they
            // were.
            migrationBuilder.CreateTable(
                name: "WeekWinnings",
                columns: table => new
                {
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    Week = table.Column<int>(type: "integer", nullable: false),
                    Coins = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    // Serves reads and updates of one player's week. Two first wins at once both
                    // try to insert, say, (7, 12); the later is refused and has to add to the row
                    // that is there.
                    table.PrimaryKey("PK_WeekWinnings", x => new { x.AccountId, x.Week });
                    table.ForeignKey(
                        name: "FK_WeekWinnings_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // Adds a row for a win rather than updating one, so the same level may appear again
            // and wins can be counted over a span of time.
            migrationBuilder.CreateTable(
                name: "WonLevels",
                columns: table => new
                {
                    Id = table
                        .Column<long>(type: "bigint", nullable: false)
                        .Annotation(
                            "Npgsql:ValueGenerationStrategy",
                            NpgsqlValueGenerationStrategy.IdentityByDefaultColumn
                        ),
                    AccountId = table.Column<int>(type: "integer", nullable: false),
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    Time = table.Column<long>(type: "bigint", nullable: false),
                },
                constraints: table =>
                {
                    // The number keeps apart two wins of one level in the same second, which have
                    // nothing else to tell them apart.
                    table.PrimaryKey("PK_WonLevels", x => x.Id);
                    table.ForeignKey(
                        name: "FK_WonLevels_Accounts_AccountId",
                        column: x => x.AccountId,
                        principalTable: "Accounts",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade
                    );
                }
            );

            // Serves the count of accounts made from one address: its rows lie together in order
            // of CreatedAt, so a count from a given time on reads just that stretch. It is not
            // unique, since several accounts may share an address.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_CreatedFrom_CreatedAt",
                table: "Accounts",
                columns: new[] { "CreatedFrom", "CreatedAt" }
            );

            // A name is taken once its NameKey is stored, even when two servers write it at the
            // same moment: the later waits for the earlier and fails if that one commits. A check
            // made beforehand can only give a friendlier answer; this index decides.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_NameKey",
                table: "Accounts",
                column: "NameKey",
                unique: true
            );

            // The pair is unique, not the hash alone: (1, a) and (2, a) can both exist, while a
            // second (1, a) is refused. A login that makes an account on first sight cannot make
            // two this way.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_Platform_OpenIdHash",
                table: "Accounts",
                columns: new[] { "Platform", "OpenIdHash" },
                unique: true
            );

            // A slot number can be filled once for an account. The index starts with AccountId, so
            // it also finds the slots to delete along with an account; PostgreSQL makes no index
            // for a foreign key by itself.
            migrationBuilder.CreateIndex(
                name: "IX_BoxSlots_AccountId_Number",
                table: "BoxSlots",
                columns: new[] { "AccountId", "Number" },
                unique: true
            );

            // Gives an account's letters in order of arrival without a sort, and serves the
            // cascade from Accounts as well.
            migrationBuilder.CreateIndex(
                name: "IX_Letters_AccountId_ReceivedAt",
                table: "Letters",
                columns: new[] { "AccountId", "ReceivedAt" }
            );

            // Lets the purchases of one account within a span of time be found or summed without
            // reading those of others.
            migrationBuilder.CreateIndex(
                name: "IX_Purchases_AccountId_Time",
                table: "Purchases",
                columns: new[] { "AccountId", "Time" }
            );

            // Unique among robots only. The database does not compare these with the NameKey of
            // Accounts, so a robot and a player may bear the same name unless code prevents it.
            migrationBuilder.CreateIndex(name: "IX_Robots_NameKey", table: "Robots", column: "NameKey", unique: true);

            // Finds the games of a player in the first place that are settled or not. It has a
            // twin for the second place, since a player can be in either column and one index
            // cannot serve both.
            migrationBuilder.CreateIndex(
                name: "IX_RoomGames_FirstAccountId_FirstSettled",
                table: "RoomGames",
                columns: new[] { "FirstAccountId", "FirstSettled" }
            );

            // PostgreSQL keeps nulls in such an index, so the games of one Rooms value that have
            // no EndedAt are found here as quickly as the ended ones.
            migrationBuilder.CreateIndex(
                name: "IX_RoomGames_Rooms_EndedAt",
                table: "RoomGames",
                columns: new[] { "Rooms", "EndedAt" }
            );

            // Dropping this one while keeping its twin would still give right answers, but a
            // search for a player in the second place would read the whole table.
            migrationBuilder.CreateIndex(
                name: "IX_RoomGames_SecondAccountId_SecondSettled",
                table: "RoomGames",
                columns: new[] { "SecondAccountId", "SecondSettled" }
            );

            // The key of Sessions is the cookie's hash, so without this index ending an account's
            // sessions, or deleting the account, would search the table.
            migrationBuilder.CreateIndex(name: "IX_Sessions_AccountId", table: "Sessions", column: "AccountId");

            // Finds a player's seats without knowing their tickets. As no foreign key leads here,
            // the index serves searches by code and not a cascade.
            migrationBuilder.CreateIndex(name: "IX_SharedSeats_AccountId", table: "SharedSeats", column: "AccountId");

            // The two columns compared for equality come before the one compared by range: the
            // untaken seats of one game type lie together, ordered by LookedUpAt, so those looked
            // up since a given time are one stretch. With LookedUpAt first, seats of other types
            // would have to be read and passed over.
            migrationBuilder.CreateIndex(
                name: "IX_SharedSeats_GameType_Taken_LookedUpAt",
                table: "SharedSeats",
                columns: new[] { "GameType", "Taken", "LookedUpAt" }
            );

            // Joins may be null and may repeat, so the index is not unique; it serves a search for
            // the seats that hold a given value.
            migrationBuilder.CreateIndex(name: "IX_SharedSeats_Joins", table: "SharedSeats", column: "Joins");

            // Serves a ranking across players, which the key by account cannot. Read backwards
            // from the end of a week, it gives the highest Coins first, so the top ten take ten
            // steps and no sort.
            migrationBuilder.CreateIndex(
                name: "IX_WeekWinnings_Week_Coins",
                table: "WeekWinnings",
                columns: new[] { "Week", "Coins" }
            );

            // Bounds a search to one account's wins in a span of time; LevelId is not in the index
            // and is read from the rows it finds.
            migrationBuilder.CreateIndex(
                name: "IX_WonLevels_AccountId_Time",
                table: "WonLevels",
                columns: new[] { "AccountId", "Time" }
            );
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Dropping a table also drops its indexes, keys and rows, so no index needs a step of
            // its own, and the players' data is lost with the schema. The tables that refer to
            // Accounts have to go before it; the order among the rest does not matter.
            migrationBuilder.DropTable(name: "BoxSlots");

            migrationBuilder.DropTable(name: "Claims");

            migrationBuilder.DropTable(name: "ClearedLevels");

            migrationBuilder.DropTable(name: "CuePieces");

            migrationBuilder.DropTable(name: "Ledger");

            migrationBuilder.DropTable(name: "Letters");

            migrationBuilder.DropTable(name: "NewAccountMarks");

            migrationBuilder.DropTable(name: "OwnedAvatars");

            migrationBuilder.DropTable(name: "OwnedCues");

            migrationBuilder.DropTable(name: "PlayedGames");

            migrationBuilder.DropTable(name: "Purchases");

            migrationBuilder.DropTable(name: "Robots");

            migrationBuilder.DropTable(name: "RoomGames");

            migrationBuilder.DropTable(name: "Sessions");

            migrationBuilder.DropTable(name: "SharedSeats");

            migrationBuilder.DropTable(name: "Tickets");

            migrationBuilder.DropTable(name: "WeekWinnings");

            migrationBuilder.DropTable(name: "WonLevels");

            // PostgreSQL refuses to drop a table that foreign keys still point at, so this has to
            // stay last. A new table that refers to Accounts must be dropped ahead of it.
            migrationBuilder.DropTable(name: "Accounts");
        }
    }
}
