namespace Tablorn.Game.App.Messaging;

/// <summary>One message sent through the <see cref="Facade"/>, with the body that its <see cref="Notice{TBody}"/> declares.</summary>
public readonly record struct Notification(string Name, object? Body = null, string? Type = null)
{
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
}
