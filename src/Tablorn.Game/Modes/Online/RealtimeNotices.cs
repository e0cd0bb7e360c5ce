using Tablorn.Game.App.Messaging;
using Tablorn.Game.Modes.Online.Match.Commands;
using Tablorn.Game.Modes.Online.Match.Play;
using Tablorn.Game.Modes.Online.Match.Result;
using Tablorn.Game.Modes.Online.Match.Screens;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Online;

/// <summary>The notices whose bodies are the real-time match's own: they pass between its service, table and screens.</summary>
public static class RealtimeNotices
{
    [Runs<RealPvpGameCommand>]
    public static readonly Notice<StartGame> REALPVP_START_GAME = new("realpvp_start_game");

    /// <summary>Nobody came: the club's game goes on against the computer, as the person that the search showed.</summary>
    [Runs<RealPvpGameAICommand>]
    public static readonly Notice<CoinsMarketModel> REALPVP_START_GAME_WITH_AI = new("realpvp_start_game_with_ai");

    /// <summary>A game is settled: the result screen opens.</summary>
    [Runs<RealPvpResultCommand>]
    public static readonly Notice<OnlineResult> REALPVP_GAME_RESULT = new("realpvp_game_result");

    /// <summary>The link to the room is lost: the disconnect screen opens.</summary>
    [Runs<RealPvpDisconnectCommand>]
    public static readonly Notice REALPVP_DISCONNECT = new("realpvp_disconnect");

    /// <summary>Takes the networked table away, with the cue's overlay and the pocket chooser.</summary>
    [Runs<RealPvpRemoveGamePlayCommand>]
    public static readonly Notice REALPVP_REMOVE_GAMEPLAY = new("realpvp_remove_gameplay");
    public static readonly Notice<OnlineTurnTip> PVP_SHOW_BOTTOM_TIPS = new("pvp_show_bottom_tips");
    public static readonly Notice<TurnBegins> PVP_START_SWITCH = new("pvp_start_switch");

    /// <summary>The room's clock took the turn: a stroke of this device that the room did not play is void.</summary>
    public static readonly Notice PVP_TURN_RAN_OUT = new("pvp_turn_ran_out");
}
