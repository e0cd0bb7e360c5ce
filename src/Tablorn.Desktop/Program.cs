/*
 * Reads the command line, then prints the usage text or starts the game with the chosen data
 * folder, server and developer switch. The exit code is 0 after either, and 1 when startup fails
 * with one of the two expected exceptions, whose message goes to the error stream. Other
 * exceptions pass through uncaught.
 */
using Tablorn.Desktop;
using Tablorn.Engine.Hosting;
using Tablorn.Server;

const string Usage = $"""
    Tablorn: eight-ball and nine-ball billiards.

    Options:
      --data DIR     keep the profile and the saves in DIR (default: Tablorn in your application-data folder)
      --server URL   play on the server at URL (default: a server of the game's own, on this computer)
      --developer    turn on the developer keys: F10 the diagnostics, F11 the log, F12 the developer panel
      --help         show this text

    Environment, for developers:
      {DesktopGame.TestServerVariable}   the server to play on while the debug switch is on
      {DesktopGame.GameMasterKeyVariable}        with --developer, the developer secret of the server given by --server
      {DesktopGame.SandboxStoreVariable}=1  a test store: packs and offers are bought for nothing, here and on the game's own server
    """;

try
{
    var commandLine = new CommandLine(args, ["--data", "--server"], flags: ["--developer"]);
    if (commandLine.WantsHelp)
        Console.WriteLine(Usage);
    else
        DesktopGame.Run(
            commandLine.Text("--data") ?? DefaultDataFolder(),
            commandLine.WebAddress("--server"),
            commandLine.Has("--developer")
        );
    return 0;
}
catch (Exception exception) when (exception is StartupException or ServerStartException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

// DoNotVerify gives the path even where the application-data folder does not exist yet. Without it
// the result would be empty there, and the data would land in a Tablorn folder under the working
// directory.
static string DefaultDataFolder() =>
    Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        ),
        "Tablorn"
    );
