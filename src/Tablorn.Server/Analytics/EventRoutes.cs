using System.Text.Json;
using Tablorn.Protocol;
using Tablorn.Server.Http;

namespace Tablorn.Server.Analytics;

/// <summary>Takes the game's analytics events and keeps them in a file for each day, one JSON object to a line.</summary>
internal sealed class EventRoutes(string dataFolder, ServerClock clock) : IFeature
{
    private const int MaxEventBytes = 8 * 1024;

    private readonly string _folder = Path.Combine(dataFolder, "events");
    private readonly Lock _writing = new();

    public void Map(Routes routes) => routes.Open(HttpMethods.Post, ServiceConstants.EVENT_REQUEST, RecordAsync);

    private async Task<BaseResponse> RecordAsync(HttpContext http)
    {
        var line = await ReadEventAsync(http.Request);
        lock (_writing)
        {
            Directory.CreateDirectory(_folder);
            File.AppendAllText(Path.Combine(_folder, $"{clock.Today:O}.jsonl"), line + "\n");
        }
        return new BaseResponse();
    }

    /// <summary>The event written afresh, so that it takes one line whatever its sender put into it.</summary>
    private static async Task<string> ReadEventAsync(HttpRequest request)
    {
        if (request.ContentLength is null or > MaxEventBytes)
            throw Bad($"An event must state its length, of at most {MaxEventBytes} bytes.");

        try
        {
            using var document = await JsonDocument.ParseAsync(request.Body);
            var root = document.RootElement;
            var isEvent = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("event", out _);
            return isEvent ? JsonSerializer.Serialize(root) : throw Fields.Bad("event", "is missing");
        }
        catch (JsonException)
        {
            throw Bad("An event must be a JSON object.");
        }
    }

    private static RefusalException Bad(string message) => new(RefusalCode.BadField, message);
}
