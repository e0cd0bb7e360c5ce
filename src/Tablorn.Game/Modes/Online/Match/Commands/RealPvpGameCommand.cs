using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Startup;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Modes.Online.Match.Play;
using Tablorn.Game.Modes.Online.Match.Screens;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Calling;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Match.Commands;

/// <summary>
/// A real-time game's start on this device: the table loads, from this device's own rack or from the room master's,
/// and once the server has named the breaker the in-match screen opens over it.
/// </summary>
public sealed class RealPvpGameCommand : Command<StartGame>
{
    protected override void Execute(StartGame start)
    {
        switch (start.Kind)
        {
            case StartGame.Step.RoomMaster or StartGame.Step.Opponent:
                AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.PVP_PLAY);
                LoadGame(start);
                break;
            case StartGame.Step.FirstPlay:
                UILayer.instance.addPanel<RealPvpGameScript>(
                    RealPvpGameScript.PanelName,
                    screen => OpenGameScreen(screen, start),
                    gameplay: true
                );
                break;
            case StartGame.Step.Return:
                LoadReturn(start.Club);
                break;
        }
    }

    /// <summary>The pot of an all-in game: twice the smaller of the two balances, the player's when they are equal.</summary>
    public static long GetAllInPay(CoinsMarketModel club)
    {
        if (club.is_all_in != 1)
            return 0;
        var own = Saves.GetUserInfo().coins;
        var other = Saves.GetPvpOpponentInfo()?.coins ?? own;
        return 2 * Math.Min(own, other);
    }

    /// <summary>
    /// The all-in pot, fixed for a series by its first game: the stake posted then took coins, and a later game must not
    /// settle a smaller one.
    /// </summary>
    private static long SeriesPot(CoinsMarketModel club)
    {
        var service = PVPService.Instance;
        var pot =
            PVPController.instance is { ourScore: 0, enemyScore: 0 } || service?.SeriesPot is not { } kept
                ? GetAllInPay(club)
                : kept;
        service?.SeriesPot = pot;
        return pot;
    }

    /// <summary>The in-match screen replaces the screens that led to the game, and the transition parts over it.</summary>
    private static void OpenGameScreen(RealPvpGameScript screen, StartGame start)
    {
        GameStart.MakeWay(
            UIPageNameConstant.PL_REALPVP_MATCH,
            UIPageNameConstant.PL_REALPVP_RESULT,
            start.PanelToLeave
        );
        screen.SetGameData(start.Club, SeriesPot(start.Club));
        PVPService.Instance?.KeepSeat();
        Facade.Send(NoticeType.PVP_SYNC_MASTER_BALL_INIT);
    }

    /// <summary>
    /// The table of a game that was killed and started again: built whole, and laid out as the room's table once the
    /// room has taken the seat back. The game's stake was paid when it began.
    /// </summary>
    private static void LoadReturn(CoinsMarketModel club) =>
        OpenTable(club, table => table.Rebuild(() => OpenReturnScreen(club)));

    /// <summary>Home, which the launch opened on its way, has set its own background by now.</summary>
    private static void OpenReturnScreen(CoinsMarketModel club)
    {
        Facade.Send(NoticeType.BG_CHANGE, Background.Table);
        SetCalling(club);
        UILayer.instance.addPanel<RealPvpGameScript>(
            RealPvpGameScript.PanelName,
            screen =>
            {
                GameStart.MakeWay(UIPageNameConstant.PL_REALPVP_MATCH, UIPageNameConstant.PL_REALPVP_RESULT);
                screen.SetGameData(club, PVPService.Instance?.SeriesPot ?? GetAllInPay(club), isReturn: true);
                PVPService.Instance?.TakeSeatBack();
            },
            gameplay: true
        );
    }

    private static void LoadGame(StartGame start)
    {
        OpenTable(
            start.Club,
            table =>
            {
                table.Init(start.Rack, () => InitFinish(start.Club));
                AnalysisCore.instance.record(AnalysisConst.PVP_START);
            }
        );
        PVPService.Instance?.GamePlayerStatusPrepare();
        Facade.Send(NoticeType.BG_CHANGE, Background.Table);

        // The other device already shows it: its screen sent the same when the game was agreed.
        if (start.Kind == StartGame.Step.RoomMaster)
            Facade.Send(
                PvpTransitionCommand.PVP_TRANSITION,
                new VersusScreen(true, PvpTransitionPanelScript.SHOW_ANIM_TYPE_DEFINE)
            );
    }

    /// <summary>Loads the networked table, which then builds its balls.</summary>
    private static void OpenTable(CoinsMarketModel club, Action<GamePlayPVPScript> build) =>
        TableLoader.Open<GamePlayPVPScript>(
            TableLoader.Folder,
            GamePlayPVPScript.TemplateName,
            kBattleModelType.kRealPvp,
            (club.id, PvpMenuController.instance.pvpType),
            table =>
            {
                GameController.instance.Link = PVPBallManager.Instance.Link = PVPService.Instance;
                build(table);
            }
        );

    /// <summary>The table is built: the breaker's cue ball in hand, the clock, READY, and the pocket calls of the club.</summary>
    private static void InitFinish(CoinsMarketModel club)
    {
        Facade.Send(NoticeType.PVP_SYNC_FREE_BALL, true);
        Facade.Send(TableNotices.PVP_FREEBALL, new(true));
        Facade.Send(NoticeType.PVP_RESET_TIMER);
        PVPService.Instance?.GamePlayerStatusReady();
        SetCalling(club);
    }

    /// <summary>The pocket calls of the club, if it has them.</summary>
    private static void SetCalling(CoinsMarketModel club)
    {
        if (club.fixed_pocket is not (1 or 2))
            return;
        PVPController.instance.SetCalling(forTheBlack: club.fixed_pocket == 1, forEveryShot: club.fixed_pocket == 2);
        PvPChooseRoot.Open();
    }
}

/// <summary>Takes the networked table away, with the cue's overlay and the pocket chooser.</summary>
public sealed class RealPvpRemoveGamePlayCommand : Command
{
    protected override void Execute()
    {
        HeartListener.startEvent();
        ResourceManager.instance.remove(UIPageNameConstant.GP_REALPVP_GAMEPLAY);
        UILayer.instance.RemoveGamePlayPanels();
    }
}

/// <summary>Gives the game its match service after a login, once however often the player logs in.</summary>
public sealed class RealPvpInitCommand : Command<UserModel>
{
    protected override void Execute(UserModel user) => PVPService.Start();
}

/// <summary>
/// A launch whose last one held a seat in a game goes from home back to that game's table, where the room
/// takes the seat back or says that the match was lost.
/// </summary>
public sealed class RealPvpReturnCommand : Command<LaunchRoute>
{
    protected override void Execute(LaunchRoute route)
    {
        if (PVPService.Instance is not { SeatToTakeBack: { } seat } service)
            return;
        route.Take(() =>
        {
            service.PrepareReturn(seat);
            Facade.Send(RealtimeNotices.REALPVP_START_GAME, new StartGame(StartGame.Step.Return, "", seat.Club));
        });
    }
}
