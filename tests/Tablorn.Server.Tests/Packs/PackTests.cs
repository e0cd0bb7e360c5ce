/*
 * Checks how a client finds and fetches an asset pack: it asks for the version by key, then
 * downloads the archive from the path in the reply.
 */
using System.IO.Compression;
using Tablorn.Protocol.Packs;

namespace Tablorn.Server.Tests.Packs;

public sealed class PackTests : ServerTest
{
    [Fact]
    public async Task A_pack_downloads_from_its_address_into_the_folder_of_its_version()
    {
        var pack = await Stranger.Data<ResModel>("GET /bl/resource/version key=avatar");
        var archiveBytes = await Client.Http.GetByteArrayAsync(Server.Address + pack.res_url);
        using var archive = new ZipArchive(new MemoryStream(archiveBytes));
        // The folder inside the archive must carry the same version as the reply, because clients
        // look files up under that name.
        Assert.NotNull(archive.GetEntry($"avatar{pack.version}/avatar_1.png"));
    }

    [Theory]
    [InlineData("evil.example")]
    [InlineData("evil.example:8443")]
    public async Task A_pack_address_is_a_path_on_the_server_whatever_the_request_says_its_host_is(string host)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{Server.Address}/bl/resource/version?key=avatar");
        // The request still goes to the test server; only the Host header differs. An address
        // built from that header would carry the foreign name into the reply.
        request.Headers.Host = host;
        using var response = await Client.Http.SendAsync(request);
        // The type assertion also fails on an unreadable reply or missing data, which arrive here
        // as null.
        var pack = Assert.IsType<ResModel>(
            Protocol.Json.Read<ResResponse>(await response.Content.ReadAsStringAsync())?.data
        );

        Assert.StartsWith("/", pack.res_url, StringComparison.Ordinal);
        Assert.DoesNotContain("evil", pack.res_url, StringComparison.Ordinal);
    }
}
