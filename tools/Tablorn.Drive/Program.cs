/*
 * Turns the command line into one of three runs: printing the help, listing what no driven game
 * reached, or playing a script against a game. A script run builds one driver from the options and
 * hands it to a runner, which reads the commands line by line. The exit code tells a caller the
 * outcome: 0 for success, 1 for a reported failure or for any unreached part.
 */
using Tablorn.Drive;
using Tablorn.Drive.Scripting;
using Tablorn.Engine.Hosting;
using Tablorn.Game.App.Messaging;

const string Usage = """
    Plays Tablorn from a script, with no window, on a virtual clock.

    Usage: Tablorn.Drive [--data DIR] [--seed N] [--server URL] [--server-data DIR] [--real-time] [--developer] [SCRIPT]
           Tablorn.Drive --reached DIR
    Without SCRIPT the commands come from standard input, one a line; # starts a comment.
    --real-time keeps the frames to the wall clock, to meet another process's game on a server run alone; --server-data
    names that server's data folder, which grant then writes to.
    With --reached, lists each template, command and notice of the game that no driven game noted in DIR reaching,
    and fails if there is any. A driven game notes what it reaches in the folder that TABLORN_REACH names.
    A TARGET is an object's name, a "visible text", or X Y in pixels from the top left of 1366 x 768.

    """;

try
{
    var commandLine = new CommandLine(
        args,
        ["--data", "--seed", "--server", "--server-data", "--reached"],
        maxWords: 1,
        flags: ["--developer", "--real-time"]
    );
    if (commandLine.WantsHelp)
    {
        Console.WriteLine(string.Join(Environment.NewLine, [Usage, .. ScriptCommands.Help]));
        return 0;
    }

    if (commandLine.Text("--reached") is { } reached)
        return ReportUnreached(reached);

    // Exactly one word names a script file; with none, the commands come from standard input. The
    // using declarations close in reverse order: the runner, then the game, then the script.
    using var script = commandLine.Words is [var file] ? File.OpenText(file) : Console.In;
    using var game = new GameDriver(
        new DriveOptions
        {
            DataFolder = commandLine.Text("--data"),
            Seed = commandLine.Number("--seed") ?? 1,
            Server = commandLine.WebAddress("--server"),
            Developer = commandLine.Has("--developer"),
            ServerData = commandLine.Text("--server-data"),
            RealTime = commandLine.Has("--real-time"),
            Lockstep = !commandLine.Has("--real-time"),
        }
    );
    using var runner = new ScriptRunner(game, Console.Out);
    runner.Run(script);
    return 0;
}
catch (Exception exception) when (exception is StartupException or DriveException or IOException)
{
    // Only these expected kinds end in a bare message; any other exception passes through with its
    // stack trace.
    Console.Error.WriteLine(exception.Message);
    return 1;
}

static int ReportUnreached(string folder)
{
    using var shell = new ShellDriver();
    // Made a list because it is both printed and counted, and the lazy query would otherwise read
    // the folder twice.
    var unreached = Reach.Unreached(folder, shell.World.Templates.Paths, Facade.Instance.CommandNames).ToList();
    foreach (var line in unreached)
        Console.WriteLine(line);
    return unreached.Count == 0 ? 0 : 1;
}
