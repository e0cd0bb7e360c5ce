using Tablorn.Protocol;
using Tablorn.Protocol.Configuration;
using Tablorn.Server.Http;

namespace Tablorn.Server.Configuration;

/// <summary>The configurations and the time, which the game asks for before it logs in.</summary>
internal sealed class ConfigurationRoutes(Catalogue catalogue, ServerClock clock, double onlineShare) : IFeature
{
    /// <summary>The share of coin-club entries that meet another player, from 0 to 1.</summary>
    public double OnlineShare { get; set; } = onlineShare;

    /// <summary>The newest versions that are told to update, mildly or by force, and what they are told.</summary>
    public UpdateModel Update { get; set; } = catalogue.Client.Update;

    public void Map(Routes routes)
    {
        var client = catalogue.Client;
        routes.OpenGet(ServiceConstants.GET_ANDROID_UPDATE_CONFIG, _ => new UpdateResponse { data = Update });
        routes.OpenGet(ServiceConstants.GET_ANDROID_ADS_CONFIG, _ => new AdsResponse { data = client.Ads });
        routes.OpenGet(
            ServiceConstants.GET_SERVER_PVP_CONFIG,
            _ => new PvpConfigResponse { data = DescribeRealTime() }
        );
        routes.OpenGet(ServiceConstants.GET_ANDROID_FESTIVAL_RES, _ => DescribeFestival());
        routes.OpenGet(ServiceConstants.PING_TIME, _ => TellTime());
    }

    /// <summary>The share of entries that meet another player is the server's to say: only it knows who can come.</summary>
    private PvpConfigModel DescribeRealTime() =>
        new()
        {
            open_pvp = OnlineShare > 0,
            pvp_rate = OnlineShare,
            use_ai = catalogue.Client.RealTime.use_ai,
        };

    private FestivalConfigResponse DescribeFestival()
    {
        var festival = catalogue.Clubs.Festival;
        var (opens, closes) = festival.Window(clock.Today);
        return new FestivalConfigResponse
        {
            data = new()
            {
                name = festival.Name,
                icon = festival.Icon,
                pmt_st = clock.StartOf(opens).ToUnixTimeSeconds(),
                pmt_et = clock.StartOf(closes).ToUnixTimeSeconds() - 1,
            },
        };
    }

    private ServerTimeResponse TellTime() =>
        new() { timestamp = clock.UnixSeconds, distance_seconds = (long)clock.UntilTomorrow.TotalMilliseconds };
}
