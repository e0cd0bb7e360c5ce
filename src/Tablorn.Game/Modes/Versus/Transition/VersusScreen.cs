namespace Tablorn.Game.Modes.Versus.Transition;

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
