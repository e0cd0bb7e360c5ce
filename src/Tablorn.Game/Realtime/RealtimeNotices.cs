using Tablorn.Game.App.Messaging;
using Tablorn.Game.Realtime.Match.Play;
using Tablorn.Game.Realtime.Match.Rules;
using Tablorn.Game.Realtime.Match.Service;

namespace Tablorn.Game.Realtime;

/// <summary>The notices whose bodies are the real-time match's own: they pass between its service, table and screens.</summary>
public static class RealtimeNotices
{
    public static readonly Notice<StartGame> REALPVP_START_GAME = new("realpvp_start_game");

    /// <summary>Takes the networked table away, with the cue's overlay and the pocket chooser.</summary>
    public static readonly Notice REALPVP_REMOVE_GAMEPLAY = new("realpvp_remove_gameplay");
    public static readonly Notice<OnlineTurnTip> PVP_SHOW_BOTTOM_TIPS = new("pvp_show_bottom_tips");
    public static readonly Notice<TurnBegins> PVP_START_SWITCH = new("pvp_start_switch");
}
