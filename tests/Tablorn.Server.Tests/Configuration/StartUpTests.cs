/*
 * Reads the start-up configurations, the ping and the terms page through Stranger or a plain HTTP
 * request. The festival test moves the server's clock and expects the window that fits that
 * moment.
 */
using Tablorn.Protocol;
using Tablorn.Protocol.Configuration;

namespace Tablorn.Server.Tests.Configuration;

/// <summary>What the game asks for before it has logged in.</summary>
public sealed class StartUpTests : ServerTest
{
    [Fact]
    public async Task The_configurations_ask_for_no_update_and_no_real_time_play()
    {
        Assert.True(
            await Stranger.Data<UpdateModel>("GET /api/billiard/update") is { mild_update: 0, force_update: 0 }
        );
        Assert.False((await Stranger.Data<PvpConfigModel>("GET /api/billiard/realpvp")).open_pvp);
        Assert.NotEmpty((await Stranger.Data<AdsModel>("GET /api/billiard/ads")).battle_inner);
        // Twelve hours in milliseconds, 43,200,000, despite the field's name.
        Assert.Equal(12 * 3_600_000, (await Stranger.Send<ServerTimeResponse>("GET /bl/ping")).distance_seconds);
        Assert.StartsWith("Terms", await Client.Http.GetStringAsync(Server.Address + ServiceConstants.TERMS_PAGE));
    }

    /// <summary>
    /// Both ends belong to the window: its first second and its last, 23:59:59, return the same
    /// dates. One second later the next window is told, though it starts 13 days on.
    /// </summary>
    [Theory]
    [InlineData("2026-12-18T00:00:00Z", "2026-12-18T00:00:00Z", "2027-01-04T23:59:59Z")]
    [InlineData("2027-01-04T23:59:59Z", "2026-12-18T00:00:00Z", "2027-01-04T23:59:59Z")]
    [InlineData("2027-01-05T00:00:00Z", "2027-01-18T00:00:00Z", "2027-02-04T23:59:59Z")]
    public async Task The_festival_window_is_the_running_one_or_the_next(string now, string first, string last)
    {
        Time.Now = DateTimeOffset.Parse(now);
        var festival = await Stranger.Data<FestivalConfig>("GET /api/billiard/festivalbattle");
        Assert.Equal(DateTimeOffset.Parse(first).ToUnixTimeSeconds(), festival.pmt_st);
        Assert.Equal(DateTimeOffset.Parse(last).ToUnixTimeSeconds(), festival.pmt_et);
    }
}
