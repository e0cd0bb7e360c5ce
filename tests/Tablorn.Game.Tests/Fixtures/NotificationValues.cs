namespace Tablorn.Game.Tests.Fixtures;

/// <summary>
/// Reads a heard notification's body as a list of values, by position, whatever its sender declared: a lone value
/// reads as a list of one, and an <c>object[]</c> as its values.
/// </summary>
public static class NotificationValues
{
    extension(Notification notification)
    {
        /// <summary>The number of values in the body.</summary>
        public int Count => notification.Values?.Length ?? (notification.Body is null ? 0 : 1);

        // The type is compared exactly, since a string[] is also an object[] but is sent as one value.
        private object?[]? Values =>
            notification.Body?.GetType() == typeof(object[]) ? (object?[])notification.Body : null;

        /// <summary>The body's value at <paramref name="index"/>, which the sender must have given.</summary>
        public T Arg<T>(int index = 0) =>
            notification.ValueAt(index) is T value
                ? value
                : throw new InvalidCastException(
                    $"Value {index} of \"{notification.Name}\" is {notification.ValueAt(index)?.GetType().Name ?? "missing"}, not {typeof(T).Name}."
                );

        /// <summary>The body's value at <paramref name="index"/>, or <paramref name="fallback"/> if it was left out.</summary>
        public T ArgOr<T>(int index, T fallback) =>
            notification.ValueAt(index) is null ? fallback : notification.Arg<T>(index);

        private object? ValueAt(int index) =>
            index >= notification.Count ? null
            : notification.Values is { } values ? values[index]
            : notification.Body;
    }
}
