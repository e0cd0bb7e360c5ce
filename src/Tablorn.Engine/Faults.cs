namespace Tablorn.Engine;

/// <summary>
/// Where everything that goes wrong inside a frame is reported, so that the frame can go on. The game logs a fault;
/// tests and tours fail on it.
/// </summary>
public sealed class Faults
{
    public event Action<Fault>? Raised;

    public void Report(string message, Exception? exception = null) => Raised?.Invoke(new Fault(message, exception));

    /// <param name="kind">What was asked for: "picture", "sound", "text key".</param>
    /// <param name="path">The resource path or key that names nothing.</param>
    public void ReportMissing(string kind, string path) => Report($"Missing {kind} \"{path}\"");

    /// <summary>Calls into a script, and reports what it throws under the name of its owner.</summary>
    public void Guard(Action action, object? owner = null) => Guard(static call => call(), action, owner);

    /// <inheritdoc cref="Guard(Action, object?)"/>
    public void Guard<T>(Action<T> action, T argument, object? owner = null)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Report($"{owner ?? "A script"} threw", exception);
        }
    }
}
