using System.IO.Compression;
using Tablorn.Protocol;
using Tablorn.Protocol.Configuration;
using Tablorn.Protocol.Packs;
using Tablorn.Server.Analytics;

namespace Tablorn.Server.Tests.Configuration;

/// <summary>What the game asks for before it has logged in.</summary>
public sealed class StartUpTests : ServerTest
{
    private Client Stranger => new(Server.Address);

    [Fact]
    public async Task The_configurations_ask_for_no_update_and_no_real_time_play()
    {
        Assert.True(
            await Stranger.Data<UpdateModel>("GET /api/billiard/update") is { mild_update: 0, force_update: 0 }
        );
        Assert.False((await Stranger.Data<PvpConfigModel>("GET /api/billiard/realpvp")).open_pvp);
        Assert.NotEmpty((await Stranger.Data<AdsModel>("GET /api/billiard/ads")).battle_inner);
        Assert.Equal(12 * 3_600_000, (await Stranger.Send<ServerTimeResponse>("GET /bl/ping")).distance_seconds);
        Assert.StartsWith("Terms", await Client.Http.GetStringAsync(Server.Address + ServiceConstants.TERMS_PAGE));
    }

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

    [Fact]
    public async Task A_pack_downloads_from_its_address_into_the_folder_of_its_version()
    {
        var pack = await Stranger.Data<ResModel>("GET /bl/resource/version key=avatar");
        using var archive = new ZipArchive(new MemoryStream(await Client.Http.GetByteArrayAsync(pack.res_url)));
        Assert.NotNull(archive.GetEntry($"avatar{pack.version}/avatar_1.png"));
    }

    [Fact]
    public async Task An_event_is_kept_as_one_line()
    {
        Assert.Equal(200, await PostEvent("{\n\"event\": \"Sync\"\n}"));

        Assert.Equal(["{\"event\":\"Sync\"}"], await File.ReadAllLinesAsync(Path.Combine(Folder, EventLog.FileName)));
    }

    [Fact]
    public async Task The_records_of_long_matches_are_taken_but_cannot_fill_the_disk()
    {
        const int recordBytes = 500_000;
        for (var sent = 0; sent < 3 * EventLog.MaxBytes; sent += recordBytes)
            Assert.Equal(200, await PostEvent($$"""{"event":"{{new string('x', recordBytes)}}"}"""));

        var kept = new DirectoryInfo(Folder).GetFiles("events*").Sum(file => file.Length);
        Assert.InRange(kept, recordBytes, 2 * EventLog.MaxBytes);
    }

    private async Task<int?> PostEvent(string json)
    {
        using var body = new StringContent(json);
        using var response = await Client.Http.PostAsync(Server.Address + ServiceConstants.EVENT_REQUEST, body);
        return Json.Read<BaseResponse>(await response.Content.ReadAsStringAsync())?.code;
    }
}
