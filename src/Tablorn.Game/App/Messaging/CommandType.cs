using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Store;

namespace Tablorn.Game.App.Messaging;

/// <summary>
/// The notifications that open a screen or an overlay that a lower layer opens, or that one feature opens for another
/// that it could not reach through the other's surface without a circle, bound in the game's command table. Any other
/// screen declares its notice beside its script instead, marked with <see cref="RunsAttribute"/>, and its feature's
/// surface offers it to the others. A screen's body is the name of the screen that it replaces, if any. The names of
/// the screens themselves are <see cref="PanelNames"/>.
/// </summary>
public static class CommandType
{
    public static readonly Notice<string?> MAIN_START = new(PanelNames.MAIN_START);
    public static readonly Notice<string?> SEND_NOTIFY = new(PanelNames.SEND_NOTIFY);
    public static readonly Notice<LevelStart> PVE_START = new(PanelNames.PVE_START);
    public static readonly Notice<LevelMapCall> PVE_MAP_START = new(PanelNames.PVE_MAP_START);

    public static readonly Notice<LuckyShotCall> LUCKY_SHOT_START = new(PanelNames.LUCKY_SHOT_START);
    public static readonly Notice<ClubMenuCall?> PVP_CHAMPION_MENU = new(PanelNames.PVP_CHAMPION_MENU);
    public static readonly Notice<ClubMenuCall?> PVP_MENU = new(PanelNames.PVP_MENU);
    public static readonly Notice<ClubMenuCall?> PVP_FESTIVAL = new(PanelNames.PVP_FESTIVAL);
    public static readonly Notice<ClubEntrance> PVP_MATCH = new(PanelNames.PVP_MATCH);
    public static readonly Notice<ClubResult> PVP_GAME_RESULT = new("pvp_game_result");
    public static readonly Notice<TutorialStart> NEW_PLAYER_START = new("new_player_start");
    public static readonly Notice<NineBallMatchCall> PVP_NINEBALL_MATCH = new("pvpNineBallMatch");
    public static readonly Notice<string?> MALL_CASH_START = new(PanelNames.MALL_CASH_START);

    /// <summary>The coin packs, over the screen that the body names, for the club of a shortfall if it names one.</summary>
    public static readonly Notice<CoinShopCall> MALL_COIN_START = new(PanelNames.MALL_COIN_START);

    /// <summary>Plays the opening show of a box.</summary>
    public static readonly Notice<BoxShow> BOX_EFFECT = new("BoxEffectDialog");

    /// <summary>A purchase has credited coins or cash: the notice shows the amount.</summary>
    public static readonly Notice<StorePurchase> PURCHASE_CREDITED = new("purchase_credited");

    /// <summary>
    /// Goes back to a screen that is known only by its name, such as the one that opened the current one, in place of
    /// <paramref name="left"/>. A screen that no command opens this way, and that its own folder does not let be opened
    /// by name, is not opened.
    /// </summary>
    public static void Open(string screen, string? left)
    {
        switch (screen)
        {
            case PanelNames.PVP_MENU:
                Facade.Send(PVP_MENU, new ClubMenuCall(left));
                break;
            case PanelNames.PVP_FESTIVAL:
                Facade.Send(PVP_FESTIVAL, new ClubMenuCall(left));
                break;
            case PanelNames.PVP_CHAMPION_MENU:
                Facade.Send(PVP_CHAMPION_MENU, new ClubMenuCall(left));
                break;
            case PanelNames.PVE_MAP_START:
                Facade.Send(PVE_MAP_START, new LevelMapCall(left));
                break;
            case PanelNames.MALL_COIN_START:
                Facade.Send(MALL_COIN_START, new CoinShopCall(left));
                break;
            default:
                if (ScreensByName.TryGetValue(screen, out var command))
                    Facade.Send(command, left);
                else
                    Facade.Instance.OpenByName(screen, left);
                break;
        }
    }

    private static readonly Dictionary<string, Notice<string?>> ScreensByName = new[]
    {
        MAIN_START,
        MALL_CASH_START,
    }.ToDictionary(command => command.Name);
}
