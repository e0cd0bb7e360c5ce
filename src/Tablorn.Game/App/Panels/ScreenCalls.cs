using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.App.Panels;

// The bodies of the commands that a lower layer sends, or that one feature sends to open a screen of another. They are
// plain data, so that the opener needs nothing of the screen but its command.

/// <summary>Opens the cue shop in place of the screen <paramref name="Left"/>, on one of its tabs.</summary>
public sealed record CueShopCall(string? Left, int Tab = 0);

/// <summary>Opens a club menu in place of the screen <paramref name="Left"/>.</summary>
/// <param name="StartOn">The eight-ball clubs start on this club; without it they forget the one they kept.</param>
public sealed record ClubMenuCall(string? Left, int? StartOn = null);

/// <summary>Opens the matchmaking of a club over the screen <paramref name="Left"/>.</summary>
public sealed record ClubEntrance(string? Left, CoinsMarketModel Club);

/// <summary>The result of a game in a club: its settlement, if the server gave one, and the stake.</summary>
public sealed record ClubResult(CoinsMarketExpendModel? Settlement, CoinsMarketModel Club, long Stake);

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
