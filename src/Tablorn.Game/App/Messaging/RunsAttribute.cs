namespace Tablorn.Game.App.Messaging;

/// <summary>
/// Binds the notice in the static field that it marks to a command, so that a screen declares the notice that opens it
/// beside its own script and nothing else names it. The game binds every marked notice as it starts.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class RunsAttribute : Attribute
{
    /// <summary>
    /// Whether the screen can be gone back to by its name alone, as a screen that opened another one is: its notice
    /// carries no body or only the screen that it replaces.
    /// </summary>
    public bool ByName { get; init; }

    public abstract Type Command { get; }

    public abstract SimpleCommand Create();
}

/// <inheritdoc />
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunsAttribute<TCommand> : RunsAttribute
    where TCommand : SimpleCommand, new()
{
    public override Type Command => typeof(TCommand);

    public override SimpleCommand Create() => new TCommand();
}
