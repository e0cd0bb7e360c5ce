using Tablorn.Game.App.Messaging;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.Clubs;

namespace Tablorn.Game.Modes;

/// <summary>The notices whose bodies are the modes' own: they pass between the modes' screens.</summary>
public static class ModeNotices
{
    public static readonly Notice<UIBroadcastModel> PVP_CHAMPION_SHOW_USER_TOAST = new("pvp_champion_show_user_toast");
    public static readonly Notice<ClubVideo> VIDEO_PLAY_MARKET1 = new("VIDEO_PLAY_MARKET1");
}
