/*
 * Posts raw JSON to the event address and checks what reaches the EventLog file in the server's
 * data folder. PostEvent returns the code inside the JSON reply, not the HTTP status, and the
 * tests then read the file itself. An accepted event becomes one compact line, while a refused one
 * in a fresh folder leaves no file behind.
 */
using System.Text.Json;
using Tablorn.Protocol;
using Tablorn.Server.Analytics;

namespace Tablorn.Server.Tests.Analytics;

public sealed class EventLogTests : ServerTest
{
    [Fact]
    public async Task An_event_is_kept_as_one_line()
    {
        // The body spans three lines. Stored as sent, it would break the rule of one event to a
        // line, so the log has to rewrite it.
        Assert.Equal(200, await PostEvent("{\n\"event\": \"Sync\"\n}"));

        Assert.Equal(["{\"event\":\"Sync\"}"], await File.ReadAllLinesAsync(Path.Combine(Folder, EventLog.FileName)));
    }

    /// <summary>
    /// The rows are an empty body, a bare string, an object without "event", an "event" found only
    /// one level down, and two objects in one body.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\"event\"")]
    [InlineData("{\"name\": \"Sync\"}")]
    [InlineData("{\"data\": {\"event\": \"Sync\"}}")]
    [InlineData("{\"event\": \"Sync\"} {\"event\": \"Sync\"}")]
    public async Task What_is_not_an_event_is_refused_and_not_kept(string json)
    {
        Assert.NotEqual(200, await PostEvent(json));

        Assert.False(File.Exists(Path.Combine(Folder, EventLog.FileName)));
    }

    [Fact]
    public async Task An_event_keeps_its_values_and_their_escapes()
    {
        const string json =
            "{\"event\":\"play\",\"data\":\"{\\u0022level\\u0022:3}\",\"n\":[1.5e3,-2,true,null],\"name\":\"Zoë\"}";

        Assert.Equal(200, await PostEvent(json));

        var line = Assert.Single(await File.ReadAllLinesAsync(Path.Combine(Folder, EventLog.FileName)));
        Assert.Equal("{\"level\":3}", JsonDocument.Parse(line).RootElement.GetProperty("data").GetString());
        // The raw text is compared because 1.5e3 rewritten as 1500 would be equal in value but no
        // longer as sent.
        Assert.Equal("[1.5e3,-2,true,null]", JsonDocument.Parse(line).RootElement.GetProperty("n").GetRawText());
        Assert.Equal("Zoë", JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public async Task The_records_of_long_matches_are_taken_but_cannot_fill_the_disk()
    {
        const int recordBytes = 500_000;
        // The loop sends at least three times MaxBytes in total, and the server has to answer 200
        // even after the log has reached its limit.
        for (var sent = 0; sent < 3 * EventLog.MaxBytes; sent += recordBytes)
            Assert.Equal(200, await PostEvent($$"""{"event":"{{new string('x', recordBytes)}}"}"""));

        // The pattern counts every file whose name starts with "events", so the bound of twice
        // MaxBytes covers them together. The lower bound shows that the log was not simply
        // emptied.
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
