/*
 * Plays levels through the map and follows the weekend points from the win screen to the map
 * counter and on to the event centre, where the first tier is collected. The steps depend on each
 * other: three wins are just what the tier asks for, so its row reads 3/3 and can be collected. A
 * separate theory checks the countdown text without playing.
 */
using Tablorn.Drive.Levels;
using Tablorn.Game.Events.Centre;
using Tablorn.Game.Modes.Single.Levels;

namespace Tablorn.Game.Tests.Events.Centre;

/// <summary>The weekend points as a player earns them: levels won on the map, counted there and in the event centre.</summary>
public sealed class PointsEventTests : GameTest
{
    /// <summary>
    /// The id that the first tier's button and row carry in their node names.
    /// </summary>
    private const int FirstTier = 1501;

    [Fact]
    public void Each_level_won_adds_a_point_on_the_map_and_the_centre_shows_the_server_points_until_a_tier_is_collected()
    {
        Game.ReachHome();
        Game.OpenLevelMap();
        Game.Until("pointsEvent");
        Assert.Equal("x0", Text("pointsText"));

        // Two first clears and a replay of level 1, each a point.
        foreach (var level in new[] { 1, 2, 1 })
        {
            Game.StartLevel(level);
            Game.EndMatch(won: true);
            Game.Until("singleBtn");
            Game.Until(() => World.Scene.Find("pointsTile")?.IsActiveInScene == true, "the point of the win");
            Game.Tap("singleBtn");
            Game.Until("pveMapList", 20);
            Game.Wait(2);
            // The map may come back with a level dialog open; it has to be closed before the next
            // level or the points button can be tapped.
            if (World.Scene.Find("startBtn") is not null)
                Game.Tap("closeBtn");
            Game.Wait(1);
        }
        Assert.Equal("x3", Text("pointsText"));

        Game.Tap("pointsEventBtn");
        Game.Until($"everydayTier{FirstTier}");
        Assert.IsType<EverydayActivity>(FactoryModel.Instance!.Selected);
        Game.Until(() => Text($"everydayTier{FirstTier}Row") == "<color=yellow>3</color>/3", "the server's points");
        Assert.Equal("Collect", Text($"everydayTier{FirstTier}"));
        // The balance is read from the server on both sides of the collection, so the 500 coins
        // are proved to be booked and not only drawn.
        var before = Game.BalanceOnServer().Coins;
        Game.Tap($"everydayTier{FirstTier}");
        Game.Until(Target.Text("OK"));
        Game.Tap(Target.Text("OK"));
        Game.Wait(2);

        Assert.Equal(before + 500, Game.BalanceOnServer().Coins);
        Assert.Null(World.Scene.Find($"everydayTier{FirstTier}Row"));
    }

    /// <summary>
    /// In the last row 35 h 12 min 59 s are left: the odd seconds are dropped, not rounded up to 13
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")] // no end
    [InlineData(1000, 2000, "Reset in: 0h 0m")] // never below zero
    [InlineData(200_000, 200_000 - 35 * 3600 - 12 * 60 - 59, "Reset in: 35h 12m")] // whole hours, not cut at a day
    public void The_points_countdown_counts_whole_hours_and_minutes(long end, long now, string text) =>
        Assert.Equal(text, PveMapPanel.PointsCountdown(end, now));

    /// <summary>
    /// Reads the first label at or below the named node.
    /// </summary>
    private string Text(string name) =>
        World.Scene.Find(name)!.SelfAndDescendants().OfType<Engine.Ui.Graphics.Label>().First().Text;
}
