using Tablorn.Game.App.Messaging;
using Tablorn.Game.Realtime.Match.Play;
using Tablorn.Game.Realtime.Match.Rules;
using Tablorn.Game.Realtime.Match.Service;

namespace Tablorn.Game.Realtime;

/// <summary>The notices whose bodies are the real-time match's own: they pass between its service, table and screens.</summary>
public static class RealtimeNotices
{
    public static readonly Notice<StartGame> REALPVP_START_GAME = new(CommandType.REALPVP_START_GAME);
    public static readonly Notice<OnlineTurnTip> PVP_SHOW_BOTTOM_TIPS = new("pvp_show_bottom_tips");
    public static readonly Notice<TurnBegins> PVP_START_SWITCH = new("pvp_start_switch");
}
