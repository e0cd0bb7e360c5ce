using Tablorn.Game.App.Dialogs;
using Tablorn.Game.App.Loading;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Tips;

namespace Tablorn.Game.App.Panels;

/// <summary>The common dialogs and overlays, each in one typed call.</summary>
public static class Overlays
{
    /// <summary>Asks a yes-or-no question. A text that is left out takes its default.</summary>
    public static void Confirm(
        Action<bool> answer,
        string? title,
        string? content,
        string? confirm = null,
        string? cancel = null
    ) => Facade.Send(ConfirmPanelCommand.CONFIRM_PANEL, new(true, answer, title, content, confirm, cancel));

    /// <summary>Shows a notice with one button, which may end with the wait for the server's next day.</summary>
    public static void ShowText(string title, string content, string button = "OK", bool withTimeToNewDay = false) =>
        UILayer.instance.AddDialog<CommonTextDialogScript>(
            UIPageNameConstant.DG_COMM_TEXT,
            dialog =>
            {
                dialog.setText(title, content, button);
                dialog.setIsFromCoinsMarket(withTimeToNewDay);
            }
        );

    /// <summary>Queues a line at the foot of a screen that carries a <see cref="BottomTipScript"/>.</summary>
    public static void BottomTip(string text, BottomTipScript.BottomTipsType type = default) =>
        Facade.Send(NoticeType.BOTTOM_TIPS, new BottomTip(text, type));

    public static void ShowSpinner() => Facade.Send(NormalLoadingCommand.LOADING_NORMAL, new(true));

    public static void HideSpinner() => Facade.Send(NormalLoadingCommand.LOADING_NORMAL, new(false));

    /// <summary>Covers the screen until <see cref="NoticeType.COMMON_TRANS_LOADING_FINISH"/> is sent.</summary>
    public static void ShowLoadingScreen(Action onStart) =>
        Facade.Send(CommonTransCommand.COMMON_TRANSITION, new(true, onStart));
}
