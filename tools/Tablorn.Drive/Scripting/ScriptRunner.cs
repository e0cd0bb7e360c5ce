using Tablorn.Drive.Playing;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Scripting;

/// <summary>Plays a script, one command a line, in the first game or in a second one that meets it online.</summary>
public sealed class ScriptRunner(GameDriver first, TextWriter output) : IDisposable
{
    private GameDriver? _second;
    private IDisposable? _together;
    private GameDriver? _directed;

    /// <summary>The game that the lines are directed to.</summary>
    internal GameDriver Game => _directed ?? first;

    /// <summary>The other game of a run with two players, if there is one.</summary>
    internal GameDriver? Partner =>
        _second is null ? null
        : Game == first ? _second
        : first;

    internal GameDriver First => first;

    /// <summary>Whether, at a table that both games share, it is the first game's player's turn.</summary>
    internal bool FirstHasTheTurn()
    {
        if (_second is null)
            throw first.Failure("There is one game only: \"as B\" starts the second.");
        var (firstShoots, secondShoots) = (
            first.In(() => PVPController.instance.isTurn2Player_1),
            _second.In(() => PVPController.instance.isTurn2Player_1)
        );
        return firstShoots != secondShoots
            ? firstShoots
            : throw first.Failure("The two games do not agree on whose turn it is: are both at one table?");
    }

    /// <summary>Directs the lines that follow to the first game, or to a second one, which starts on first use.</summary>
    internal void Direct(bool toSecond)
    {
        if (!toSecond)
        {
            _directed = null;
            first.World.MakeCurrent();
            return;
        }

        if (_second is null)
        {
            // Two players mean to meet, so the server sends every entry it can to the other.
            if (first.HasOwnServer)
                first.SetOnlineShare(1);
            _second = new GameDriver(
                first.HasOwnServer
                    ? new DriveOptions
                    {
                        SharedServer = first.Server,
                        Seed = first.Seed + 1,
                        StartTime = first.Calendar.GetUtcNow(),
                    }
                    : new DriveOptions
                    {
                        Server = first.ServerAddress,
                        ServerData = first.ServerData,
                        Seed = first.Seed + 1,
                        Lockstep = first.IsLockstep,
                        RealTime = first.IsRealTime,
                    }
            );
            _together = first.PlayAlong(_second);
        }
        _directed = _second;
        _second.World.MakeCurrent();
    }

    public void Dispose()
    {
        _together?.Dispose();
        _second?.Dispose();
    }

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
