namespace Tablorn.Game.App.Offline;

/// <summary>Covers the game while the network is down, and carries out what the player chooses in its dialog.</summary>
public sealed class NoNetWorkPanelScript : GameScript
{
    public const string PanelName = "NoNetWorkPanel";

    private const string DialogName = "Dialog/NoNetworkDialog";
    private const float ConnectingSeconds = 1.5f;
    private const int MainBackground = 0;

    public void showDialog()
    {
        Facade.Send(NoticeType.NETWORK_REAL_TIME, false);
        UILayer.instance.addPanel(DialogName);
    }

    /// <summary>The network is back: the game goes on, and with it the shot clock and the opponent.</summary>
    public void Resume()
    {
        Facade.Send(NoticeType.NETWORK_REAL_TIME, true);
        UILayer.instance.removePanel(DialogName);
        UILayer.instance.Remove(Node);
    }

    protected override void OnCreate() =>
        Listen<bool>(NoticeType.NETWORK_CONNECTING, retry => After(ConnectingSeconds, retry ? Retry : PlayOffline));

    private void Retry()
    {
        if (UtilMethod.instance.checkNetwork())
            Resume();
        Facade.Send(NoticeType.NET_WORK_START_CHECK);
    }

    private void PlayOffline()
    {
        switch (GameController.instance.battleModelType)
        {
            case GlobalDef.kBattleModelType.kGuid:
                UILayer.instance.Remove(Node);
                break;
            case not GlobalDef.kBattleModelType.kPve:
                Facade.Send(NoticeType.BG_CHANGE, MainBackground);
                Facade.Send(CommandType.REMOVE_GAME_PLAY);
                UILayer.instance.removeAllDialogPanel();
                // TODO(levels): open the level map, not home
                Facade.Send(CommandType.MAIN_START, UIPageNameConstant.PL_PVP_GAME);
                break;
        }
    }

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() =>
        new()
        {
            SortingOrder = SortingOrders.Offline,
            Children =
            [
                new Scrim(),
                new Panel
                {
                    Padding = new(Spacing.Margin, Spacing.Wide),
                    Children =
                    [
                        new Column(Spacing.Large)
                        {
                            Children = [new Spinner(88), new Label(TextStyle.Subtitle, "Connecting...")],
                        },
                    ],
                },
            ],
        };
}
