using Tablorn.Game.App.Messaging;
using Tablorn.Game.Home.Rewards;

namespace Tablorn.Game.Home;

/// <summary>The notices whose bodies are the home screens' own.</summary>
public static class HomeNotices
{
    public static readonly Notice<AwardClaim?> UI_GET_AWARD_DIGO = new("ui_getAwarddigo");
}
