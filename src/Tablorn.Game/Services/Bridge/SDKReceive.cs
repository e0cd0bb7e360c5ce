using Tablorn.Engine.Input;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Services.Ads;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Services.Bridge;

/// <summary>
/// The back key, which on a desktop is Escape: the front screen's way back, or else, from the home screen alone, the way
/// out.
/// </summary>
public sealed class SDKReceive : Component
{
    private const long SecondPressMilliseconds = 2000;

    private long _warnedAt;

    public void onAndroidBackPressed()
    {
        if (IAdNetwork.Current.IsShowing || UtilTransform.instance.GetBackKeyTarget() is not { } front)
            return;

        if (front.Active && front.FindComponent<BaseLayer>() is { } screen)
            screen.backBtn();
        else if (IsHome)
            WarnOrLeave();
    }

    /// <summary>Only from the home screen, or a dialog with no way back over no other screen, does the back key lead out.</summary>
    private static bool IsHome =>
        UtilTransform.instance.getFrontPanel() is null or { Name: UILayer.HomePanel, Active: true };

    private void WarnOrLeave()
    {
        if (TimeUtils.GetCurrentTimeUnix() - _warnedAt >= SecondPressMilliseconds)
            Warn();
        else
            Leave();
    }

    protected override void OnUpdate()
    {
        if (Keyboard.Current.WasPressed(Key.Escape))
            onAndroidBackPressed();
    }

    private static void Leave()
    {
        if (Saves.isFollowFaceBook() || Saves.isShowFollowDialogToday())
        {
            SDKCore.instance.quit();
            return;
        }

        // The dialog offers the reward for following, and ends the game when it closes.
        UILayer.instance.addPanel(UIPageNameConstant.DG_FOLLOW_US, _ => Saves.SaveTodayShowFollowDialog(true));
    }

    private void Warn()
    {
        _warnedAt = TimeUtils.GetCurrentTimeUnix();
        SDKCore.instance.showToast("Press again to exit the game");
    }
}
