namespace Tablorn.Game.Modes.Versus.Transition;

/// <summary>Opens or removes the versus screen. Body: show, show type, continuation, and in nine-ball both players.</summary>
public sealed class PvpTransitionCommand() : OverlayCommand<PvpTransitionPanelScript>(PvpTransitionPanelScript.Path)
{
    /// <summary>Shows the player and the computer opponent, and runs <paramref name="covered"/> once they hide the screen.</summary>
    public static void Show(Action covered) =>
        Facade.Send(CommandType.PVP_TRANSITION, true, PvpTransitionPanelScript.SHOW_ANIM_TYPE_NORMAL, covered);

    protected override void SetUp(PvpTransitionPanelScript script, Notification notification)
    {
        var (showType, continuation) = (notification.Arg<int>(1), notification.ArgOr<Action?>(2, null));
        if (notification.ArgOr<UserModel?>(3, null) is { } player)
            script.init(showType, continuation, player, notification.Arg<UserModel>(4));
        else
            script.init(showType, continuation);
    }
}
