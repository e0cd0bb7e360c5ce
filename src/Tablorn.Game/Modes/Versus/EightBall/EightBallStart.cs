using Tablorn.Game.Ai;
using Tablorn.Game.Ai.Older;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Calling;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>Starts a game of eight-ball behind the versus screen: the table, its panel and the computer opponent.</summary>
public sealed class EightBallStart(CoinsMarketModel club)
{
    private GamePlayScript? _readyTable;
    private bool _hasPanel;

    public string Panel { get; init; } = PVPPanelScript.PanelName;

    public long AllInStake { get; init; }

    /// <summary>The panels that go once the versus screen hides them. The home screen always does.</summary>
    public IReadOnlyList<string> Replaces { get; init; } = [];

    /// <summary>Asked once the table has loaded, and the shared state is fresh.</summary>
    public required Func<bool> PlayerBreaks { get; init; }

    public void Run()
    {
        GameStart.Reset();
        Match.PrepareTable(practice: club.isPracticeMode());
        // The versus screen has the plain cloth rendered ahead; a club's own is known only here.
        if (ResourcesUtils.GetPvpTable($"{club.id}", PvpMenuController.instance.pvpType) is { } cloth)
            TableModel.RenderAhead(World.Current.Get<Renderer>(), cloth);
        TableLoader.PreparePanels(Panel);
        PvpTransitionCommand.Show(LoadTable, isReady: () => _hasPanel);
    }

    private void LoadTable()
    {
        GameStart.MakeWay(Replaces);
        TableLoader.EightBall(club, PvpMenuController.instance.pvpType, _ => OpenPanel(), OnTableReady);
    }

    private void OpenPanel()
    {
        Match.StartGame(PlayerBreaks());
        AnalysisCore.instance.record(AnalysisConst.PVP_START);
        UILayer.instance.addPanel<PVPPanelScript>(Panel, OnPanelLoaded, gameplay: true);
    }

    private void OnPanelLoaded(PVPPanelScript panel)
    {
        if (!Match.isTurn2Player_1)
            panel.setAIFirstPole();
        panel.setCoinsData(club, AllInStake);
        Facade.Send(NoticeType.PVP_RESET_TIMER);
        _hasPanel = true;
        BeginIfReady();
    }

    private void OnTableReady(GamePlayScript table)
    {
        _readyTable = table;
        BeginIfReady();
    }

    /// <summary>Seats the computer: the usual opponent, or the older one that a developer asked for.</summary>
    private void SeatOpponent(GamePlayScript table)
    {
        if (GMController.instance.isAIController)
            AIController.TakeSeat(table, club);
        else
            AICore.TakeSeat(table, club);
    }

    // The panel tells the computer that it breaks, so the opponent may sit down only once the panel listens.
    private void BeginIfReady()
    {
        if (!_hasPanel || _readyTable is null)
            return;

        if (!Match.isPVPExercise)
            SeatOpponent(_readyTable);
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(true));

        Match.SetCalling(club.CallsTheBlack, club.CallsEveryShot);
        if (Match.choosePotMode || Match.anyhitChoosePotMode)
            PvPChooseRoot.Open();
    }
}
