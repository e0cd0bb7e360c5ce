using System.Text.Json;
using Tablorn.Protocol;
using Tablorn.Server.Http;

namespace Tablorn.Server.Analytics;

/// <summary>Takes the game's analytics events and logs them, one JSON object to a line.</summary>
internal sealed class AnalyticsRoutes(EventLog log) : IFeature
{
    /// <summary>Room for the record of a long match, which lists every ball before and after every shot.</summary>
    private const int MaxEventBytes = 1000 * 1000;

    public void Map(Routes routes) => routes.Open(HttpMethods.Post, ServiceConstants.EVENT_REQUEST, RecordAsync);

    private async Task<BaseResponse> RecordAsync(HttpContext http)
    {
        log.Append(await ReadEventAsync(http.Request));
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
        // The second is how a text that is not valid Unicode shows.
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw Bad("An event must be a JSON object.");
        }
    }

    private static RefusalException Bad(string message) => new(RefusalCode.BadField, message);
}
