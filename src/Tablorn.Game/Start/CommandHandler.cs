using Tablorn.Game.App.Messaging;
using Tablorn.Game.Home.Lobby;
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Home.Ticker;
using Tablorn.Game.Modes.Online.Match.Commands;
using Tablorn.Game.Modes.Single.Levels;
using Tablorn.Game.Modes.Single.LuckyShot;
using Tablorn.Game.Modes.Single.Tutorial;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.NineBall;
using Tablorn.Game.Modes.Versus.Result;
using Tablorn.Game.Shop.Boxes;
using Tablorn.Game.Shop.Packs;

namespace Tablorn.Game.Start;

/// <summary>
/// Binds the game's commands: every notice that a screen declares beside its script with <see cref="RunsAttribute"/>,
/// and the notices that the ground declares for the screens that a lower layer opens, or that one feature opens for
/// another against the order of the surfaces.
/// </summary>
public sealed class CommandHandler
{
    public static CommandHandler instance => World.Current.Get<CommandHandler>();

    public void init()
    {
        DeclaredCommands.Bind(Facade.Instance, typeof(CommandHandler).Assembly.GetTypes());

        // Home
        Bind(CommandType.MAIN_START, () => new MainStartCommand());
        Bind(CommandType.SEND_NOTIFY, () => new SendNotifyCommand());
        Bind(CommandType.PURCHASE_CREDITED, () => new PurchaseCreditedCommand());

        // The shop
        Bind(CommandType.MALL_COIN_START, () => new MallCoinStartCommand());
        Bind(CommandType.MALL_CASH_START, () => new MallCashStartCommand());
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
