using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Transition;

/// <summary>Opens or removes the versus screen.</summary>
public sealed class PvpTransitionCommand()
    : OverlayCommand<PvpTransitionPanelScript, VersusScreen>(PvpTransitionPanelScript.PanelName)
{
    [Runs<PvpTransitionCommand>]
    public static readonly Notice<VersusScreen> PVP_TRANSITION = new("PVP_TRANSITION");

    /// <summary>Shows two players, runs <paramref name="covered"/> once they hide the screen, and parts when the game is ready.</summary>
    /// <param name="player">Without the two records, the saved player meets the computer opponent.</param>
    public static void Show(Action covered, Func<bool> isReady, UserModel? player = null, UserModel? opponent = null) =>
        Facade.Send(
            PVP_TRANSITION,
            new(true, PvpTransitionPanelScript.SHOW_ANIM_TYPE_NORMAL, covered, player, opponent, isReady)
        );

    protected override void SetUp(PvpTransitionPanelScript script, VersusScreen screen)
    {
        script.IsGameReady = screen.IsReady ?? script.IsGameReady;
        if (screen is { Player: { } player, Opponent: { } opponent })
            script.init(screen.ShowType, screen.Covered, player, opponent);
        else
            script.init(screen.ShowType, screen.Covered);
    }
}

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
