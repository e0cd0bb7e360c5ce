using Tablorn.Game.App.Messaging;
using Tablorn.Game.Events.Daily;
using Tablorn.Game.Events.Limited;
using Tablorn.Game.Events.Spin;
using Tablorn.Game.Home.Lobby;
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Home.Settings;
using Tablorn.Game.Home.Ticker;
using Tablorn.Game.Modes.Online.Match.Commands;
using Tablorn.Game.Modes.Single.Levels;
using Tablorn.Game.Modes.Single.LuckyShot;
using Tablorn.Game.Modes.Single.Tutorial;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.NineBall;
using Tablorn.Game.Modes.Versus.Result;
using Tablorn.Game.Shop;
using Tablorn.Game.Shop.Avatars;
using Tablorn.Game.Shop.Boxes;
using Tablorn.Game.Shop.Cues;
using Tablorn.Game.Shop.Cues.Recommend;
using Tablorn.Game.Shop.Packs;

namespace Tablorn.Game.Start;

/// <summary>
/// Binds the game's commands: every notice that a screen declares beside its script with <see cref="RunsAttribute"/>,
/// and the notices that the ground declares for the screens that a lower layer opens, or that one feature opens for
/// another.
/// </summary>
public sealed class CommandHandler
{
    public static CommandHandler instance => World.Current.Get<CommandHandler>();

    public void init()
    {
        DeclaredCommands.Bind(Facade.Instance, typeof(CommandHandler).Assembly.GetTypes());

        // Home
        Bind(CommandType.MAIN_START, () => new MainStartCommand());
        Bind(CommandType.SETTINGS_START, () => new SettingsStartCommand());
        Bind(CommandType.SEND_NOTIFY, () => new SendNotifyCommand());
        Bind(CommandType.PURCHASE_CREDITED, () => new PurchaseCreditedCommand());

        // Events
        Bind(CommandType.UI_ACTIVE_CHRISTMAS, () => new ChristmasCommand());
        Bind(CommandType.TASK_DIALOG, () => new TaskDialogCommand());
        Bind(CommandType.CHECK_IN_DIALOG, () => new CheckInDialogCommand());
        Bind(CommandType.SPIN_DIALOG, () => new SpinDialogCommand());

        // The shop
        Bind(CommandType.MALL_START, () => new MallStartCommand());
        Bind(CommandType.MALL_CUE_START, () => new MallCueStartCommand());
        Bind(CommandType.CUE_RECOMMEND, () => new CueRecommendCommand());
        Bind(CommandType.MALL_COIN_START, () => new MallCoinStartCommand());
        Bind(CommandType.MALL_CASH_START, () => new MallCashStartCommand());
        Bind(CommandType.MALL_AVATAR_START, () => new MallAvatarStartCommand());
        Bind(CommandType.BOX_OPEN_DIALOG, () => new MainOpenBoxCommand());
        Bind(CommandType.BOX_EFFECT, () => new BoxEffectCommand());

        // Levels and the lucky shot
        Bind(CommandType.PVE_START, () => new PVEStartCommand());
        Bind(CommandType.PVE_MAP_START, () => new PVEMapStartCommand());
        Bind(CommandType.LUCKY_SHOT_START, () => new LuckyShotCommand());

        // Clubs and their matches
        Bind(CommandType.PVP_MENU, () => new PVPMenuCommand());
        Bind(CommandType.PVP_FESTIVAL, () => new PvpFestivalCommand());
        Bind(CommandType.PVP_CHAMPION_MENU, () => new PvpChampionMenuCommand());
        Bind(CommandType.PVP_MATCH, () => new PvpMatchCommand());
        Bind(CommandType.PVP_GAME_RESULT, () => new PvpGameResultCommand());
        Bind(CommandType.PVP_NINEBALL_MATCH, () => new NineBallMatchCommand());

        // Online play
        Bind(NoticeType.LOGGED_IN, () => new RealPvpInitCommand());
        Bind(NoticeType.LAUNCH_ROUTE, () => new RealPvpReturnCommand());

        // The tutorial, which the home screen's settings start
        Bind(CommandType.NEW_PLAYER_START, () => new NewPlayerStartCommand());
    }

    private static void Bind(Notice command, Func<Command> create) => Facade.Instance.RegisterCommand(command, create);

    private static void Bind<TBody>(Notice<TBody> command, Func<Command<TBody>> create) =>
        Facade.Instance.RegisterCommand(command, create);
}
