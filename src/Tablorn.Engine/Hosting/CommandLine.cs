namespace Tablorn.Engine.Hosting;

/// <summary>Arguments of the form <c>--name value</c>, and the plain words between them.</summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> _values = [];
    private readonly List<string> _words = [];
    private readonly HashSet<string> _flags = [];

    /// <exception cref="StartupException">An option is unknown or has no value, or there are too many words.</exception>
    /// <param name="flags">The options that stand alone, without a value.</param>
    public CommandLine(
        IEnumerable<string> arguments,
        IReadOnlyCollection<string> options,
        int maxWords = 0,
        IReadOnlyCollection<string>? flags = null
    )
    {
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            if (argument is "--help" or "-h")
                WantsHelp = true;
            else if (flags?.Contains(argument) == true)
                _flags.Add(argument);
            else if (options.Contains(argument))
                _values[argument] = TakeValue(argument, rest);
            else if (!argument.StartsWith('-') && _words.Count < maxWords)
                _words.Add(argument);
            else if (!argument.StartsWith('-'))
                throw new StartupException($"Did not expect \"{argument}\"; see --help.");
            else
                throw new StartupException($"Unknown option \"{argument}\"; see --help.");
        }
    }

    public bool WantsHelp { get; }
    public IReadOnlyList<string> Words => _words;

    public bool Has(string flag) => _flags.Contains(flag);

    public string? Text(string option) => _values.GetValueOrDefault(option);

    public int? Number(string option) =>
        Text(option) is not { } text ? null
        : int.TryParse(text, out var number) ? number
        : throw new StartupException($"{option} needs a whole number, not \"{text}\".");

    public Uri? WebAddress(string option) => WebAddress(option, Text(option));

    /// <summary>Reads the value of an option or a variable as an address; null when it is not given.</summary>
    public static Uri? WebAddress(string setting, string? text) =>
        string.IsNullOrEmpty(text) ? null
        : Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address
        : throw new StartupException($"{setting} needs an http or https address, not \"{text}\".");

    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new StartupException($"{option} needs a value; see --help.");
}
