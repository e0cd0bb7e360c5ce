using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Rewards;

namespace Tablorn.Game.Modes.Versus.Stage;

/// <summary>A box that a game won: it joins the gains, in place of the coins' flight, and the box slots are fetched.</summary>
public static class WonBox
{
    public static void Show(DuelStage stage, BaseBoxModel box)
    {
        DataCacheManager.Instance.CacheUserBoxData();
        stage.HideCoins();

        stage.Gains.Add(Chests.Of(box.rank) ?? Icons.Box, "+1");
        StatisticsUtils.Instance.OnEvent(
            StatisticsConstants.EVENT_BOX_DATA,
            new()
            {
                ["Box_Id"] = box.id,
                ["Box_Type"] = box.rank,
                ["Box_Change"] = 1,
            }
        );
    }
}
