using Tablorn.Game.App.Dialogs;
using Tablorn.Game.App.Loading;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Startup;
using Tablorn.Game.Home.Help;
using Tablorn.Game.Home.Lobby;
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Home.Settings;
using Tablorn.Game.Home.Ticker;
using Tablorn.Game.Kit.Sheet;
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
        Bind<GameStartCommand>(CommandType.GAME_START);
        Bind<DialogCommand>(CommandType.UI_DIALOG);
        Bind<ConfirmPanelCommand>(CommandType.CONFIRM_PANEL);
        Bind<NormalLoadingCommand>(CommandType.LOADING_NORMAL);
        Bind<MaskLoadingCommand>(CommandType.LOADING_MASK);
        Bind<CommonTransCommand>(CommandType.COMMON_TRANSITION);
        Bind<GeneralNoNetworkCommand>(CommandType.NO_NETWORK);
        Bind<NoNetWorkCommand>(CommandType.NO_NETWORK_PLAY_OFFLINE);
        Bind<RemoveGamePlayCommand>(CommandType.REMOVE_GAME_PLAY);
        Bind<KitSheetCommand>(KitSheetScript.PanelName);

        // Home
        Bind<MainStartCommand>(CommandType.MAIN_START);
        Bind<SettingsStartCommand>(CommandType.SETTINGS_START);
        Bind<WebStartCommand>(CommandType.WEB_START);
        Bind<SendNotifyCommand>(CommandType.SEND_NOTIFY);
        Bind<PurchaseCreditedCommand>(CommandType.PURCHASE_CREDITED);
        Bind<MainOpenBoxCommand>(CommandType.BOX_OPEN_DIALOG);
        Bind<BoxEffectCommand>(CommandType.BOX_EFFECT);

        // The shop
        Bind<MallStartCommand>(CommandType.MALL_START);
        Bind<MallCueStartCommand>(CommandType.MALL_CUE_START);
        Bind<RvCueListPanelCommand>(CommandType.RV_CUE_LIST_PANEL);
        Bind<CueRecommendCommand>(CommandType.CUE_RECOMMEND);
        Bind<MallCoinStartCommand>(CommandType.MALL_COIN_START);
        Bind<MallCashStartCommand>(CommandType.MALL_CASH_START);
        Bind<MallBoxStartCommand>(CommandType.MALL_BOX_START);
        // TODO(shop): bind the avatars

        // Clubs and their matches
        Bind<PVPMenuCommand>(CommandType.PVP_MENU);
        Bind<PvpFestivalCommand>(CommandType.PVP_FESTIVAL);
        Bind<PvpChampionMenuCommand>(CommandType.PVP_CHAMPION_MENU);
        Bind<PvpMatchCommand>(CommandType.PVP_MATCH);
        Bind<PVPStartCommand>(CommandType.PVP_START);
        Bind<PvpGameResultCommand>(CommandType.PVP_GAME_RESULT);
        Bind<PvpTransitionCommand>(CommandType.PVP_TRANSITION);

        // The championship
        Bind<PvpChampionMatchCommand>(CommandType.PVP_CHAMPION_MATCH);
        Bind<PvpChampionProgressCommand>(CommandType.PVP_CHAMPION_PROGRESS);
        Bind<PVPChampionShipCommand>(CommandType.PVP_CHAMPIONSHIP);
        Bind<PvpChampionResultCommand>(CommandType.PVP_CHAMPION_RESULT);

        // Nine-ball
        Bind<NineBallMatchCommand>(CommandType.PVP_NINEBALL_MATCH);
        Bind<UnRealPVPNineBallCommand>(CommandType.PVP_UNREALNINEBALL_START);
        Bind<NineBallResultCommand>(CommandType.PVP_NINEBALL_RESULT);
        Bind<NineBallMenuCommand>(CommandType.PVP_NINEBALL_MENU);

        // The tutorial and the practice table
        Bind<PVPracticeCommand>(CommandType.PVP_PRACTICE);
        Bind<NewPlayerCommand>(CommandType.NEW_PLAYER);
    }

    private static void Bind<TCommand>(string name)
        where TCommand : SimpleCommand, new() => Facade.Instance.RegisterCommand<TCommand>(name);
}
