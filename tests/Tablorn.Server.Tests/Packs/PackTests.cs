using System.IO.Compression;
using Tablorn.Protocol.Packs;

namespace Tablorn.Server.Tests.Packs;

public sealed class PackTests : ServerTest
{
    [Fact]
    public async Task A_pack_downloads_from_its_address_into_the_folder_of_its_version()
    {
        var pack = await Stranger.Data<ResModel>("GET /bl/resource/version key=avatar");
        using var archive = new ZipArchive(new MemoryStream(await Client.Http.GetByteArrayAsync(pack.res_url)));
        Assert.NotNull(archive.GetEntry($"avatar{pack.version}/avatar_1.png"));
    }
}
