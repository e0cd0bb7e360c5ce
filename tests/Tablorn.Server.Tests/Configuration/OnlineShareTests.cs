/*
 * Follows the online share from the command line to the configuration that clients read. The first
 * test only parses arguments; the second starts a real server on a temporary folder of its own and
 * asks it over HTTP.
 */
using Tablorn.Protocol.Configuration;

namespace Tablorn.Server.Tests.Configuration;

public sealed class OnlineShareTests
{
    /// <summary>
    /// The share runs from 0 to 1 and 0 is valid. Values outside it or not numeric give null.
    /// </summary>
    [Theory]
    [InlineData("--data d", 1.0)]
    [InlineData("--online-share 0.25 --data d", 0.25)]
    [InlineData("--data d --online-share 0", 0.0)]
    [InlineData("--data d --online-share 1.5", null)]
    [InlineData("--data d --online-share -0.1", null)]
    [InlineData("--data d --online-share half", null)]
    public void A_server_run_alone_sends_every_entry_online_unless_told_a_share(string line, double? share) =>
        Assert.Equal(share, ServerOptions.FromCommandLine(line.Split(' '))?.OnlineShare);

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.4, true)]
    public async Task The_real_time_configuration_tells_the_share(double share, bool open)
    {
        var folder = Directory.CreateTempSubdirectory("tablorn-share-").FullName;
        try
        {
            // Declared inside the try, so the server is disposed before the finally block deletes
            // its folder.
            await using var server = await TablornServer.StartAsync(new ServerOptions(folder) { OnlineShare = share });
            var config = await new Client(server.Address).Data<PvpConfigModel>("GET /api/billiard/realpvp");
            // Only a share of 0 closes real-time play here; use_ai stays true in both cases.
            Assert.Equal((open, share, true), (config.open_pvp, config.pvp_rate, config.use_ai));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
