using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Transition;

/// <summary>
/// Opens or removes the versus screen. Body: show, show type, continuation, and optionally both players and a test of
/// whether the game behind it is ready.
/// </summary>
public sealed class PvpTransitionCommand()
    : OverlayCommand<PvpTransitionPanelScript>(PvpTransitionPanelScript.PanelName)
{
    /// <summary>Shows two players, runs <paramref name="covered"/> once they hide the screen, and parts when the game is ready.</summary>
    /// <param name="player">Without the two records, the saved player meets the computer opponent.</param>
    public static void Show(Action covered, Func<bool> isReady, UserModel? player = null, UserModel? opponent = null) =>
        Facade.Send(
            CommandType.PVP_TRANSITION,
            true,
            PvpTransitionPanelScript.SHOW_ANIM_TYPE_NORMAL,
            covered,
            player,
            opponent,
            isReady
        );

    protected override void SetUp(PvpTransitionPanelScript script, Notification notification)
    {
        var (showType, continuation) = (notification.Arg<int>(1), notification.ArgOr<Action?>(2, null));
        script.IsGameReady = notification.ArgOr(5, script.IsGameReady);
        if (notification.ArgOr<UserModel?>(3, null) is { } player)
            script.init(showType, continuation, player, notification.Arg<UserModel>(4));
        else
            script.init(showType, continuation);
    }
}
