using System.Text.Json;
using System.Text.Unicode;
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
        log.Append(Rewrite(await ReadBodyAsync(http.Request)));
        return new BaseResponse();
    }

    private static async Task<byte[]> ReadBodyAsync(HttpRequest request)
    {
        if (request.ContentLength is not { } length || length > MaxEventBytes)
            throw Bad($"An event must state its length, of at most {MaxEventBytes} bytes.");
        var body = new byte[length];
        try
        {
            await request.Body.ReadExactlyAsync(body);
        }
        // The sender stopped, or dropped the connection, before the length that it stated.
        catch (IOException)
        {
            throw Bad("An event must be as long as it says.");
        }
        return body;
    }

    /// <summary>
    /// The event on one line, whatever its sender put into it. Its text is checked and its spaces dropped rather than
    /// written afresh from a parsed document: a match's record is large, and the pools behind the parser and the writer
    /// would keep a buffer of its size for every thread that ever took one.
    /// </summary>
    private static byte[] Rewrite(byte[] body)
    {
        if (!Utf8.IsValid(body))
            throw Bad("An event must be a JSON object.");
        try
        {
            var reader = new Utf8JsonReader(body);
            var hasEvent = false;
            byte[]? unescaped = null;
            while (reader.Read())
            {
                if (reader.TokenStartIndex == 0 && reader.TokenType != JsonTokenType.StartObject)
                    throw Bad("An event must be a JSON object.");
                hasEvent |=
                    reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 }
                    && reader.ValueTextEquals("event"u8);
                // An escape may stand for half a character; undoing it is what finds out.
                if (reader.ValueIsEscaped)
                    reader.CopyString(unescaped ??= new byte[body.Length]);
            }
            return hasEvent ? WithoutSpaces(body) : throw Fields.Bad("event", "is missing");
        }
        // The second is how a text that is not valid Unicode shows.
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw Bad("An event must be a JSON object.");
        }
    }

    /// <summary>Valid JSON less the white space between its tokens, which is all that can break a line.</summary>
    private static byte[] WithoutSpaces(ReadOnlySpan<byte> json)
    {
        var line = new byte[json.Length];
        var length = 0;
        var (inString, escaped) = (false, false);
        foreach (var next in json)
        {
            if (inString)
                (inString, escaped) = (escaped || next != (byte)'"', !escaped && next == (byte)'\\');
            else if (next is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
                continue;
            else
                inString = next == (byte)'"';
            line[length++] = next;
        }
        return line[..length];
    }

    private static RefusalException Bad(string message) => new(RefusalCode.BadField, message);
}
