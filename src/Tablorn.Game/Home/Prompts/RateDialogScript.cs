using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Bridge;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Prompts;

/// <summary>Asks for a rating. The level map waits for an answer, so the back key does not close it.</summary>
public sealed partial class RateDialogScript : Component
{
    public const string PanelName = UIPageNameConstant.DG_RATE;

    private bool _isAnswered;

    private static void Rate()
    {
        Saves.setRateGame(true);
        SDKCore.instance.evaluation(AppInfo.Identifier);
    }

    private void Answer(Action? choice)
    {
        if (_isAnswered)
            return;

        _isAnswered = true;
        choice?.Invoke();
        Facade.Send(NoticeType.SHOW_PVE_LV_DIALOG);
        DialogLayer.Dismiss(Node);
    }
}
