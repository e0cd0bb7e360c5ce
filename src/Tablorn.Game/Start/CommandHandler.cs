using Tablorn.Game.App.Dialogs;
using Tablorn.Game.App.Loading;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Startup;
using Tablorn.Game.Developer;
using Tablorn.Game.Events.Centre;
using Tablorn.Game.Events.Daily;
using Tablorn.Game.Events.Limited;
using Tablorn.Game.Events.Spin;
using Tablorn.Game.Home.Help;
using Tablorn.Game.Home.Lobby;
using Tablorn.Game.Home.Mail;
using Tablorn.Game.Home.Profile;
using Tablorn.Game.Home.Rank;
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Home.Settings;
using Tablorn.Game.Home.Ticker;
using Tablorn.Game.Modes.Online;
using Tablorn.Game.Modes.Online.Match.Commands;
using Tablorn.Game.Modes.Single.Levels;
using Tablorn.Game.Modes.Single.LuckyShot;
using Tablorn.Game.Modes.Single.Practice;
using Tablorn.Game.Modes.Single.Tutorial;
using Tablorn.Game.Modes.Versus.Championship.Matchmaking;
using Tablorn.Game.Modes.Versus.Championship.Play;
using Tablorn.Game.Modes.Versus.Championship.Progress;
using Tablorn.Game.Modes.Versus.Championship.Result;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.NineBall;
using Tablorn.Game.Modes.Versus.Result;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Shop;
using Tablorn.Game.Shop.Avatars;
using Tablorn.Game.Shop.Boxes;
using Tablorn.Game.Shop.Cues;
using Tablorn.Game.Shop.Cues.Free;
using Tablorn.Game.Shop.Cues.Recommend;
using Tablorn.Game.Shop.Packs;
using Tablorn.Game.Table.Setup;

namespace Tablorn.Game.Start;

/// <summary>The table of the notifications that open screens, and of the command that each one runs.</summary>
public sealed class CommandHandler
{
    public static CommandHandler instance => World.Current.Get<CommandHandler>();

    public void init()
    {
        // The shell
        Bind(CommandType.GAME_START, () => new GameStartCommand());
        Bind(CommandType.CONFIRM_PANEL, () => new ConfirmPanelCommand());
        Bind(CommandType.LOADING_NORMAL, () => new NormalLoadingCommand());
        Bind(CommandType.LOADING_MASK, () => new MaskLoadingCommand());
        Bind(CommandType.COMMON_TRANSITION, () => new CommonTransCommand());
        Bind(CommandType.NO_NETWORK, () => new GeneralNoNetworkCommand());
        Bind(CommandType.NO_NETWORK_PLAY_OFFLINE, () => new NoNetWorkCommand());
        Bind(CommandType.REMOVE_GAME_PLAY, () => new RemoveGamePlayCommand());
        Bind(CommandType.GM_PANEL, () => new GMPanelCommand());

        // Home
        Bind(CommandType.MAIN_START, () => new MainStartCommand());
        Bind(CommandType.SETTINGS_START, () => new SettingsStartCommand());
        Bind(CommandType.MY_PROFILE_START, () => new MyProfileStartCommand());
        Bind(CommandType.UI_EMAIL_PANEL, () => new EmailCommand());
        Bind(CommandType.RANK_START, () => new RankPanelCommand());
        Bind(CommandType.UI_ACTIVE_CHRISTMAS, () => new ChristmasCommand());
        Bind(CommandType.UI_RECHARGE_PANEL, () => new RechageCommand());
        Bind(CommandType.TASK_DIALOG, () => new TaskDialogCommand());
        Bind(CommandType.CHECK_IN_DIALOG, () => new CheckInDialogCommand());
        Bind(CommandType.SPIN_DIALOG, () => new SpinDialogCommand());
        Bind(CommandType.WEB_START, () => new WebStartCommand());
        Bind(CommandType.SEND_NOTIFY, () => new SendNotifyCommand());
        Bind(CommandType.PURCHASE_CREDITED, () => new PurchaseCreditedCommand());
        Bind(CommandType.BOX_OPEN_DIALOG, () => new MainOpenBoxCommand());
        Bind(CommandType.BOX_EFFECT, () => new BoxEffectCommand());

        // The shop
        Bind(CommandType.MALL_START, () => new MallStartCommand());
        Bind(CommandType.MALL_CUE_START, () => new MallCueStartCommand());
        Bind(CommandType.RV_CUE_LIST_PANEL, () => new RvCueListPanelCommand());
        Bind(CommandType.CUE_RECOMMEND, () => new CueRecommendCommand());
        Bind(CommandType.MALL_COIN_START, () => new MallCoinStartCommand());
        Bind(CommandType.MALL_CASH_START, () => new MallCashStartCommand());
        Bind(CommandType.MALL_BOX_START, () => new MallBoxStartCommand());
        Bind(CommandType.MALL_AVATAR_START, () => new MallAvatarStartCommand());

        // Levels
        Bind(CommandType.PVE_START, () => new PVEStartCommand());
        Bind(CommandType.PVE_MAP_START, () => new PVEMapStartCommand());

        // Clubs and their matches
        Bind(CommandType.PVP_MENU, () => new PVPMenuCommand());
        Bind(CommandType.PVP_FESTIVAL, () => new PvpFestivalCommand());
        Bind(CommandType.PVP_CHAMPION_MENU, () => new PvpChampionMenuCommand());
        Bind(CommandType.PVP_MATCH, () => new PvpMatchCommand());
        Bind(CommandType.PVP_START, () => new PVPStartCommand());
        Bind(CommandType.REALPVP_START_MATCH, () => new RealPvpMatchCommand());
        Bind(RealtimeNotices.REALPVP_START_GAME, () => new RealPvpGameCommand());
        Bind(RealtimeNotices.REALPVP_START_GAME_WITH_AI, () => new RealPvpGameAICommand());
        Bind(RealtimeNotices.REALPVP_GAME_RESULT, () => new RealPvpResultCommand());
        Bind(RealtimeNotices.REALPVP_DISCONNECT, () => new RealPvpDisconnectCommand());
        Bind(NoticeType.LOGGED_IN, () => new RealPvpInitCommand());
        Bind(NoticeType.LAUNCH_ROUTE, () => new RealPvpReturnCommand());
        Bind(RealtimeNotices.REALPVP_REMOVE_GAMEPLAY, () => new RealPvpRemoveGamePlayCommand());
        Bind(CommandType.PVP_GAME_RESULT, () => new PvpGameResultCommand());
        Bind(CommandType.PVP_TRANSITION, () => new PvpTransitionCommand());

        // The championship
        Bind(CommandType.PVP_CHAMPION_MATCH, () => new PvpChampionMatchCommand());
        Bind(CommandType.PVP_CHAMPION_PROGRESS, () => new PvpChampionProgressCommand());
        Bind(CommandType.PVP_CHAMPIONSHIP, () => new PVPChampionShipCommand());
        Bind(CommandType.PVP_CHAMPION_RESULT, () => new PvpChampionResultCommand());

        // Nine-ball
        Bind(CommandType.PVP_NINEBALL_MATCH, () => new NineBallMatchCommand());
        Bind(CommandType.PVP_UNREALNINEBALL_START, () => new UnRealPVPNineBallCommand());
        Bind(CommandType.PVP_NINEBALL_RESULT, () => new NineBallResultCommand());
        Bind(CommandType.PVP_NINEBALL_MENU, () => new NineBallMenuCommand());

        // The tutorial and the practice table
        Bind(CommandType.PVP_PRACTICE, () => new PVPracticeCommand());
        Bind(CommandType.LUCKY_SHOT_START, () => new LuckyShotCommand());
        Bind(CommandType.NEW_PLAYER, () => new NewPlayerCommand());
        Bind(CommandType.NEW_PLAYER_START, () => new NewPlayerStartCommand());
    }

    private static void Bind(Notice command, Func<Command> create) => Facade.Instance.RegisterCommand(command, create);

    private static void Bind<TBody>(Notice<TBody> command, Func<Command<TBody>> create) =>
        Facade.Instance.RegisterCommand(command, create);
}
