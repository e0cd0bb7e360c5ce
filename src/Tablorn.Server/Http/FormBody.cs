using System.Buffers;
using System.Text;
using Microsoft.Extensions.Primitives;

namespace Tablorn.Server.Http;

/// <summary>
/// Reads the small multipart forms that the game posts, one text field to a part, in a single pass over the body read
/// whole: the framework's reader, which reads every form that HTTP allows, costs more than the rest of such a request.
/// A body of any other shape is left to the framework's reader, which gets it as it came.
/// </summary>
internal static class FormBody
{
    // As the framework's forms, whose names match in any case.
    private static readonly StringComparer Names = StringComparer.OrdinalIgnoreCase;

    /// <summary>The largest body read here: a few fields of numbers and short texts.</summary>
    private const int MostBytes = 4096;

    /// <summary>The framework's bound on a boundary; one past it is refused there.</summary>
    private const int MostBoundaryLength = 70;

    /// <summary>Reads the form, here if it has the common shape, else with the framework's reader.</summary>
    public static async Task<Func<string, StringValues>> ReadAsync(HttpRequest request)
    {
        if (BoundaryOf(request) is not { } boundary)
            return await ReadFrameworkFormAsync(request);

        var length = (int)request.ContentLength!.Value;
        var body = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var read = 0;
            while (read < length)
            {
                var more = await request.Body.ReadAsync(
                    body.AsMemory(read, length - read),
                    request.HttpContext.RequestAborted
                );
                if (more == 0)
                    break;
                read += more;
            }
            if (Parse(body.AsSpan(0, read), boundary) is { } fields)
                return name => fields.TryGetValue(name, out var values) ? values : StringValues.Empty;

            // The framework reads what was read here as if from the connection.
            request.Body = new MemoryStream(body[..read], writable: false);
            return await ReadFrameworkFormAsync(request);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(body);
        }
    }

    private static async Task<Func<string, StringValues>> ReadFrameworkFormAsync(HttpRequest request)
    {
        var form = await request.ReadFormAsync();
        return name => form[name];
    }

    /// <summary>The boundary of a multipart form of a known, small length that names nothing but its boundary.</summary>
    private static string? BoundaryOf(HttpRequest request)
    {
        if (request.ContentLength is not (> 0 and <= MostBytes) || request.ContentType is not { } type)
            return null;
        var boundary = OnlyParameter(type, "multipart/form-data", "boundary=");
        return
            boundary.Length is > 0 and <= MostBoundaryLength && Ascii.IsValid(boundary) && !boundary.ContainsAny(";\" ")
            ? boundary.ToString()
            : null;
    }

    /// <summary>The fields of a body of text parts, each named and of plain text in UTF-8; else null.</summary>
    internal static Dictionary<string, StringValues>? Parse(ReadOnlySpan<byte> body, string boundary)
    {
        Span<byte> delimiter = stackalloc byte[boundary.Length + 4];
        "\r\n--"u8.CopyTo(delimiter);
        Encoding.ASCII.GetBytes(boundary, delimiter[4..]);
        // The first delimiter opens the body, with no line before it.
        if (!body.StartsWith(delimiter[2..]))
            return null;
        body = body[(delimiter.Length - 2)..];

        var fields = new Dictionary<string, StringValues>(Names);
        while (true)
        {
            if (body.StartsWith("--"u8))
                return body[2..] is [] or [(byte)'\r', (byte)'\n'] ? fields : null;
            if (!body.StartsWith("\r\n"u8))
                return null;
            body = body[2..];

            var headersEnd = body.IndexOf("\r\n\r\n"u8);
            if (headersEnd < 0 || NameOfPart(body[..headersEnd]) is not { } name)
                return null;
            body = body[(headersEnd + 4)..];

            var valueEnd = body.IndexOf(delimiter);
            // A mark of the order of bytes would be taken off by the framework's reader.
            if (valueEnd < 0 || body[..valueEnd] is [0xEF, 0xBB, 0xBF, ..] or [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..])
                return null;
            var value = Encoding.UTF8.GetString(body[..valueEnd]);
            fields[name] = fields.TryGetValue(name, out var before) ? StringValues.Concat(before, value) : value;
            body = body[(valueEnd + delimiter.Length)..];
        }
    }

    /// <summary>
    /// The field's name, from headers that say no more than that the part is form data of that name, and maybe that it
    /// is plain text in UTF-8; else null.
    /// </summary>
    private static string? NameOfPart(ReadOnlySpan<byte> headers)
    {
        // The framework reads headers in UTF-8; these are read only where they are plain ASCII.
        if (headers.IndexOfAnyInRange((byte)0x80, (byte)0xFF) >= 0)
            return null;
        string? name = null;
        foreach (var range in headers.Split("\r\n"u8))
        {
            var line = Encoding.ASCII.GetString(headers[range]);
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0)
                return null;
            var header = line.AsSpan(0, colon);
            var value = line.AsSpan(colon + 1).Trim();
            if (header.Equals("Content-Disposition", StringComparison.OrdinalIgnoreCase) && name is null)
                name = NameOf(value) ?? "";
            else if (!header.Equals("Content-Type", StringComparison.OrdinalIgnoreCase) || !IsPlainText(value))
                return null;
        }
        return name is { Length: > 0 } ? name : null;
    }

    private static string? NameOf(ReadOnlySpan<char> disposition)
    {
        var name = OnlyParameter(disposition, "form-data", "name=");
        return name.Length > 0 && !name.ContainsAny("\";\\ ") ? name.ToString() : null;
    }

    /// <summary>The value of a header of this kind that has this one parameter, unquoted; else nothing.</summary>
    private static ReadOnlySpan<char> OnlyParameter(ReadOnlySpan<char> header, string kind, string parameter)
    {
        if (!header.StartsWith(kind, StringComparison.OrdinalIgnoreCase))
            return [];
        var rest = header[kind.Length..].TrimStart();
        if (rest is not [';', .. var parameters])
            return [];
        parameters = parameters.Trim();
        return parameters.StartsWith(parameter, StringComparison.OrdinalIgnoreCase)
            ? Unquoted(parameters[parameter.Length..])
            : [];
    }

    private static bool IsPlainText(ReadOnlySpan<char> type) =>
        type.Equals("text/plain; charset=utf-8", StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> Unquoted(ReadOnlySpan<char> value) =>
        value is ['"', .. var inner, '"'] ? inner : value;
}
