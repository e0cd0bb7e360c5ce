/*
 * Brings up a nine-ball game from NineBallPlayData.Current while the versus screen covers the
 * work. Execute prepares the panels and hands loadGame to that screen. loadGame then starts the
 * table loader, whose two callbacks open the game panel and set up the table. Each side raises its
 * own flag, _hasPanel or _hasTable, and the versus screen counts the game as ready when both are
 * up, in whichever order they come.
 */
using Tablorn.Game.Ai.NineBall;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Starts a game of the registered nine-ball match, behind the versus screen.</summary>
public sealed class UnRealPVPNineBallCommand : Command
{
    [Runs<UnRealPVPNineBallCommand>]
    public static readonly Notice PVP_UNREALNINEBALL_START = new("pvp_unrealnineball_start");

    private readonly NineBallPlayData _data = NineBallPlayData.Current;
    private bool _hasPanel;
    private bool _hasTable;

    protected override void Execute()
    {
        GameStart.Reset();
        AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.NINEBALL);

        // The table takes the opponent's cue from there.
        Saves.SaveAIUserInfo(_data.opponent);

        // The end of the versus screen begins the game, so both the panel and the opponent must be there to hear it.
        TableLoader.PreparePanels(NineBallGamePanelScript.PanelName);
        // The lambda reads the flags anew at each call, so it turns true once both loads have
        // finished.
        PvpTransitionCommand.Show(loadGame, isReady: () => _hasPanel && _hasTable, _data.user, _data.opponent);
        NetworkRequest.Instance.PostCoinsMarket(_data.coinsMarketModel.id, bet: 0);
    }

    private void loadGame()
    {
        GameStart.MakeWay(NineBallResultPanelScript.PanelName, NineBallMatchPanelScript.PanelName);
        TableLoader.NineBall(
            _data.coinsMarketModel,
            PvpMenuController.instance.pvpType,
            _ => OpenPanel(),
            OnTableReady
        );
    }

    private void OpenPanel()
    {
        // An even draw decides who breaks, and the match is started before its panel is added.
        Match.StartGame(playerBreaks: World.Current.Random.Happens(.5));
        AnalysisCore.instance.record(AnalysisConst.PVP_START);
        UILayer.instance.addPanel(NineBallGamePanelScript.PanelName, _ => _hasPanel = true, gameplay: true);
    }

    private void OnTableReady(NineBallPlayScript table)
    {
        table.Node.Attach(new AICore()).init();
        Facade.Send(NoticeType.CUE_ALL_STOP, null);
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true));
        // Raised last, so that the versus screen cannot find the table ready before the AI is
        // attached and both notices are sent.
        _hasTable = true;
    }
}
