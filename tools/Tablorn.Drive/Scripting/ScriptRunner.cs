namespace Tablorn.Drive.Scripting;

/// <summary>Plays a script, one command a line.</summary>
public sealed class ScriptRunner(GameDriver game, TextWriter output)
{
    internal GameDriver Game => game;

    /// <exception cref="DriveException">A line failed; the message starts with its number.</exception>
    public void Run(TextReader script)
    {
        for (var number = 1; script.ReadLine() is { } text; number++)
        {
            try
            {
                RunLine(new ScriptLine(text));
            }
            catch (Exception exception) when (exception is DriveException or IOException or UnauthorizedAccessException)
            {
                throw new DriveException($"line {number}: {text.Trim()}: {exception.Message}");
            }
        }
    }

    internal void Print(params IEnumerable<string> lines)
    {
        foreach (var line in lines)
            output.WriteLine(line);
    }

    private void RunLine(ScriptLine line)
    {
        if (line.IsAtEnd)
            return;
        ScriptCommands.Named(line.TakeWord("a command")).Run(this, line);
        line.ExpectEnd();
    }
}
