using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.App.Panels;

// The bodies of the commands that open the features' screens. They are plain data, so that the shell declares every
// command in one place and a lower layer can open a higher one's screen.

/// <summary>A page to open over the calling panel, which stays.</summary>
public sealed record WebPage(string Caller, string? Address = null);

/// <summary>Opens the cue shop in place of the screen <paramref name="Left"/>, on one of its tabs.</summary>
public sealed record CueShopCall(string? Left, int Tab = 0);

/// <summary>Opens a club menu in place of the screen <paramref name="Left"/>.</summary>
/// <param name="StartOn">The eight-ball clubs start on this club; without it they forget the one they kept.</param>
public sealed record ClubMenuCall(string? Left, int? StartOn = null);

/// <summary>Opens the matchmaking of a club over the screen <paramref name="Left"/>.</summary>
public sealed record ClubEntrance(string? Left, CoinsMarketModel Club);

/// <summary>
/// A settled game of a real-time match: the club, whether the other left, the all-in pot, the settlement if the
/// server gave one, whether the player won, taken before the table went and forgot it, and whether the game ended its
/// series, as every game does outside the all-in club and one that a side left does in it.
/// </summary>
public sealed record OnlineResult(
    CoinsMarketModel Club,
    bool OpponentLeft,
    long AllInPay,
    CoinsMarketExpendModel? Settlement,
    bool? Won,
    bool EndsSeries = true
);

/// <summary>A game in a coin club, with the stake of the all-in club.</summary>
public sealed record ClubGame(CoinsMarketModel Club, long AllInStake);

/// <summary>The result of a game in a club: its settlement, if the server gave one, and the stake.</summary>
public sealed record ClubResult(CoinsMarketExpendModel? Settlement, CoinsMarketModel Club, long Stake);

/// <summary>
/// Shows the versus screen or removes it: how it shows, what to run once it covers the screen, and optionally both
/// players and a test of whether the game behind it is ready.
/// </summary>
public sealed record VersusScreen(
    bool Show,
    int ShowType = 0,
    Action? Covered = null,
    UserModel? Player = null,
    UserModel? Opponent = null,
    Func<bool>? IsReady = null
) : IOverlayCall;

/// <summary>Opens the matchmaking of a new nine-ball match in <paramref name="Club"/>, or leaves it.</summary>
public sealed record NineBallMatchCall(bool Open, CoinsMarketModel? Club = null);

/// <summary>A step of the tutorial to build the table for, the calling panel, and what to call once it is there.</summary>
public sealed record TutorialTable(string Caller, int Step, Action Ready);

/// <summary>Starts the tutorial from its beginning, from the calling panel, as the screen it was opened from.</summary>
public sealed record TutorialStart(string Caller, kOpenGuidSouceType Source);

/// <summary>Starts a level, in place of the calling panel.</summary>
public sealed record LevelStart(string Caller, int LevelId);

/// <summary>Opens the level map in place of the calling panel, and, after a first clear, the next level's start.</summary>
public sealed record LevelMapCall(string? Caller, bool OpensNextLevel = false);
