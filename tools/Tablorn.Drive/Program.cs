using Tablorn.Drive;
using Tablorn.Drive.Scripting;
using Tablorn.Engine.Hosting;

const string Usage = """
    Plays Tablorn from a script, with no window, on a virtual clock.

    Usage: Tablorn.Drive [--data DIR] [--seed N] [--server URL] [SCRIPT]
    Without SCRIPT the commands come from standard input, one a line; # starts a comment.
    A TARGET is an object's name, a "visible text", or X Y in pixels from the top left of 1366 x 768.

      wait SECONDS                  let time pass
      until TARGET [SECONDS]        wait until it is visible (30 s at most by default)
      tap TARGET                    click it; a covered button does not answer
      drag X1 Y1 X2 Y2              drag the pointer
      key escape                    press a key
      type "text"                   type into the field that has the focus
      resize WIDTH HEIGHT           change the size of the window
      picture FILE.png              save the screen
      open PANEL                    open a panel or dialog that no button leads to, such as Dialog/RateDialog
      texts                         print each visible text
      tree                          print the visible objects with their rectangles
      balls                         print "number x y" for each ball on the table
      shoot POWER                   pull the power bar to a power from 1 to 40, and let go
      play [SECONDS]                take the player's turns until the game is over (1800 s at most by default)
      monkey SECONDS                tap, drag, shoot and spoil the network at random, by the seed; then walk home
      offline, online               cut and restore the network
      home                          sign in and reach the home screen, with the guide already done
      club ID                       open a coin club's matchmaking from the home screen
      win, lose                     decide the running game at once
      rematch                       on a result screen, ask until an opponent agrees to play again
      notify NAME                   send a notification without a body
      grant coins|cash|level N      set that on the account, in the driver's own server
    """;

try
{
    var commandLine = new CommandLine(args, ["--data", "--seed", "--server"], maxWords: 1);
    if (commandLine.WantsHelp)
    {
        Console.WriteLine(Usage);
        return 0;
    }

    using var script = commandLine.Words is [var file] ? File.OpenText(file) : Console.In;
    using var game = new GameDriver(
        new DriveOptions
        {
            DataFolder = commandLine.Text("--data"),
            Seed = commandLine.Number("--seed") ?? 1,
            Server = commandLine.WebAddress("--server"),
        }
    );
    new ScriptRunner(game, Console.Out).Run(script);
    return 0;
}
catch (Exception exception) when (exception is StartupException or DriveException or IOException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
