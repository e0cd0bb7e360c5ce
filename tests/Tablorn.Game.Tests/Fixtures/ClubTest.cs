namespace Tablorn.Game.Tests.Fixtures;

/// <summary>A game that is taken to a club menu, with the level and the coins that a test asks for.</summary>
public abstract class ClubTest : GameTest
{
    protected static bool IsMatchmaking => UILayer.instance.isDisplayPanel(PanelNames.PVP_MATCH);

    protected static CoinsMarketModel Listed(int clubId) =>
        Assert.Single(Saves.GetCachePvpClubs()?.data?.data ?? [], club => club.id == clubId);

    protected void OpenMenu(int level = 1, long coins = 500, int? startOn = null, string menu = PanelNames.PVP_MENU)
    {
        Game.ReachHome();
        Game.Grant(Grant.Level, level);
        Game.Grant(Grant.Coins, coins);
        Facade.Instance.SendNotification(menu, new ClubMenuCall(UILayer.HomePanel, startOn));
        Game.Wait(1);
    }

    /// <summary>The club is the chosen one: its card carries the play button, which only the chosen card names.</summary>
    protected void AssertCentred(int clubId) =>
        Assert.Equal(Game.Screen.Locate($"club{clubId}")?.X ?? -1, Game.Screen.Locate("playBtn")?.X ?? 0, tolerance: 1);
}
