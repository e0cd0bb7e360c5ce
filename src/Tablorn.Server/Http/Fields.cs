/*
 * Gives handlers checked values from a request's named fields, through a look-up function that may
 * stand over a query, a form or, as the routes use it for the request key, headers. ReadAsync
 * picks the source; the typed readers build on one another down to Single, which allows a name one
 * value at most. A bad value throws a RefusalException, which the routes turn into a reply.
 */
using System.Globalization;
using Microsoft.Extensions.Primitives;
using Tablorn.Protocol;
using Tablorn.Protocol.Shop;
using static Tablorn.Protocol.ServiceConstants;

namespace Tablorn.Server.Http;

/// <summary>The fields of a request: the form of a POST, else the query. Reading a bad one refuses the request.</summary>
internal sealed class Fields(Func<string, StringValues> lookUp)
{
    private const int MaxPageSize = 1000;

    public static async Task<Fields> ReadAsync(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method))
        {
            // Parsed here, rather than at the first field that a handler reads, maybe under the store's one writer.
            var query = request.Query;
            return new Fields(name => query[name]);
        }
        // A POST of another content type counts as having no fields: required ones are refused as
        // missing, optional ones read as empty or null.
        if (!request.HasFormContentType)
            return new Fields(_ => StringValues.Empty);

        try
        {
            return new Fields(await FormBody.ReadAsync(request));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or NotSupportedException)
        {
            // An empty multipart body is not a valid form either, and routes without fields must accept it.
            return new Fields(name => throw Bad(name, "is missing: the form is empty, malformed or too large"));
        }
    }

    public static RefusalException Bad(string name, string fault) =>
        new(RefusalCode.BadField, $"The field '{name}' {fault}.");

    /// <summary>
    /// True for a field sent empty too, so OptionalInt gives null only for an absent one and
    /// refuses an empty one.
    /// </summary>
    public bool Has(string name) => lookUp(name).Count > 0;

    public string Text(string name, int maxLength) =>
        OptionalText(name, maxLength) is { Length: > 0 } text ? text : throw Bad(name, "is missing");

    public string OptionalText(string name, int maxLength)
    {
        // An absent field comes back from Single as empty text. Trimming comes first, so outer
        // spaces don't count towards the length.
        var text = Single(name).Trim();
        if (text.Length > maxLength)
            throw Bad(name, $"is longer than {maxLength} characters");
        return text.Any(char.IsControl) ? throw Bad(name, "holds control characters") : text;
    }

    public long Number(string name, long min = 0, long max = long.MaxValue)
    {
        if (!Has(name))
            throw Bad(name, "is missing");

        // Only digits after an optional sign parse: "-5" does, while " 5", "1,000" and empty text
        // are refused like a number out of range.
        var parsed = long.TryParse(
            Single(name),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var value
        );
        return parsed && value >= min && value <= max
            ? value
            : throw Bad(name, $"must be a whole number from {min} to {max}");
    }

    /// <summary>
    /// The cast cannot overflow, since both bounds are ints.
    /// </summary>
    public int Int(string name, int min = 0, int max = int.MaxValue) => (int)Number(name, min, max);

    public int? OptionalInt(string name, int min = 0, int max = int.MaxValue) => Has(name) ? Int(name, min, max) : null;

    public bool Flag(string name) => Int(name, 0, 1) == 1;

    public T Choice<T>(string name)
        where T : struct, Enum
    {
        // The field carries the member's number, not its name.
        var value = (T)Enum.ToObject(typeof(T), Int(name));
        return Enum.IsDefined(value) ? value : throw Bad(name, "is none of the known values");
    }

    /// <summary>The page of a list that the fields <see cref="PageFields"/> ask for.</summary>
    public TPage Page<TPage, TItem>(IEnumerable<TItem> items)
        where TPage : PageModel<TItem>, new()
    {
        var number = OptionalInt(PageFields.Page, min: 1) ?? MallConstants.DEFAULT_REQUEST_START;
        var size = OptionalInt(PageFields.PageSize, min: 1, MaxPageSize) ?? MallConstants.DEFAULT_REQUEST_SIZE;
        // With 45 items and a size of 20, the chunks hold 20, 20 and 5: page 3 gives 5 items and
        // page 4 an empty list, both with a page_total of 3 and a count of 45.
        var pages = items.Chunk(size).ToList();
        return new TPage
        {
            data = [.. pages.ElementAtOrDefault(number - 1) ?? []],
            page_total = pages.Count,
            count = pages.Sum(page => page.Length),
        };
    }

    private string Single(string name) =>
        lookUp(name) is { Count: <= 1 } values ? values.ToString() : throw Bad(name, "is given more than once");
}
