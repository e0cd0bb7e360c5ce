using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tablorn.Protocol;

/// <summary>The one JSON dialect of the wire and of saved records: keys are member names, absent values are left out.</summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            IncludeFields = true,
            RespectNullableAnnotations = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        };

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>Reads a record, or gives null for a text that is missing, empty or not such a record.</summary>
    public static T? Read<T>(string? text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes and reads a blank record of a type, since the first of each type is far slower than the rest.</summary>
    public static void Prepare(Type type)
    {
        if (type.GetConstructor(Type.EmptyTypes) is { } blank)
            JsonSerializer.Deserialize(Write(blank.Invoke(null)), type, Options);
    }

    /// <summary>
    /// Reads a sample text of a type and writes it again, for a type whose blank record leaves parts of its reading
    /// untried, such as a map or a list of records that only a constructor with parameters makes.
    /// </summary>
    public static void Prepare(Type type, string sample) =>
        Write(JsonSerializer.Deserialize(sample, type, Options) ?? throw new JsonException($"{sample} is empty."));

    /// <summary>A deep copy that shares nothing with the original.</summary>
    public static T Copy<T>(T value)
        where T : class =>
        Read<T>(Write(value)) ?? throw new JsonException($"{typeof(T).Name} cannot be read back from its own JSON.");
}
