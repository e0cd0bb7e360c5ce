namespace Tablorn.Game.App.Messaging;

/// <summary>
/// One message sent through the <see cref="Facade"/>. Its body is a list of values, read by position; a lone value
/// reads as a list of one.
/// </summary>
public readonly record struct Notification(string Name, object? Body = null, string? Type = null)
{
    /// <summary>The number of values in the body.</summary>
    public int Count => Values?.Length ?? (Body is null ? 0 : 1);

    // The type is compared exactly, since a string[] is also an object[] but is sent as one value.
    private object?[]? Values => Body?.GetType() == typeof(object[]) ? (object?[])Body : null;

    /// <summary>The body's value at <paramref name="index"/>, which the sender must have given.</summary>
    public T Arg<T>(int index = 0) =>
        ValueAt(index) is T value
            ? value
            : throw new InvalidCastException(
                $"Value {index} of \"{Name}\" is {ValueAt(index)?.GetType().Name ?? "missing"}, not {typeof(T).Name}."
            );

    /// <summary>The body's value at <paramref name="index"/>, or <paramref name="fallback"/> if it was left out.</summary>
    public T ArgOr<T>(int index, T fallback) => ValueAt(index) is null ? fallback : Arg<T>(index);

    /// <summary>The body, which a typed notice's sender gave as a <typeparamref name="TBody"/>.</summary>
    public TBody Read<TBody>() =>
        Body switch
        {
            TBody body => body,
            null when default(TBody) is null => default!,
            _ => throw new InvalidCastException(
                $"The body of \"{Name}\" is {Body?.GetType().Name ?? "missing"}, not {typeof(TBody).Name}."
            ),
        };

    private object? ValueAt(int index) =>
        index >= Count ? null
        : Values is { } values ? values[index]
        : Body;
}
