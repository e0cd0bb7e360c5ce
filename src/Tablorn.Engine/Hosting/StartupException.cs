namespace Tablorn.Engine.Hosting;

/// <summary>The program cannot start, for a reason that its user can mend. The message is the one line to show.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
