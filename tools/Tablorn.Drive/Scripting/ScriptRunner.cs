using Tablorn.Drive.Monkeying;
using Tablorn.Drive.Playing;
using Tablorn.Engine.Input;
using Tablorn.Server;

namespace Tablorn.Drive.Scripting;

/// <summary>Plays a script, one command a line.</summary>
public sealed class ScriptRunner(GameDriver game, TextWriter output)
{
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

    private void RunLine(ScriptLine line)
    {
        if (line.IsAtEnd)
            return;
        Execute(line.TakeWord("a command"), line);
        line.ExpectEnd();
    }

    private void Execute(string command, ScriptLine line)
    {
        switch (command)
        {
            case "wait":
                game.Wait(line.TakeNumber());
                break;
            case "until":
                game.Until(line.TakeTarget(), line.TakeNumberOr(GameDriver.DefaultPatience));
                break;
            case "tap":
                game.Tap(line.TakeTarget());
                break;
            case "drag":
                game.Drag(line.TakePoint(), line.TakePoint());
                break;
            case "key":
                game.Press(line.TakeChoice<Key>());
                break;
            case "type":
                game.Type(line.TakeWord("a \"text\""));
                break;
            case "resize":
                game.Resize((int)line.TakeWholeNumber(), (int)line.TakeWholeNumber());
                break;
            case "picture":
                game.SavePicture(line.TakeWord("a file name"));
                break;
            case "shoot":
                game.Shoot((float)line.TakeNumber());
                break;
            case "open":
                game.Open(line.TakeWord("a panel's name"));
                break;
            case "texts":
                Print(game.Screen.Texts());
                break;
            case "tree":
                Print(game.Screen.Tree());
                break;
            case "balls":
                Print(game.Balls());
                break;
            case "play":
                game.Play(line.TakeNumberOr(TablePlay.LongestGameSeconds));
                break;
            case "monkey":
                output.WriteLine(game.LetMonkeyLoose(line.TakeNumber()));
                break;
            case "offline" or "online":
                game.IsOffline = command == "offline";
                break;
            case "home":
                game.ReachHome();
                break;
            case "club":
                game.EnterClub((int)line.TakeWholeNumber());
                break;
            case "win" or "lose":
                game.EndMatch(won: command == "win");
                break;
            case "rematch":
                game.Rematch();
                break;
            case "notify":
                game.Notify(line.TakeWord("a notification's name"));
                break;
            case "grant":
                game.Grant(line.TakeChoice<Grant>(), line.TakeWholeNumber());
                break;
            default:
                throw new DriveException($"There is no command \"{command}\".");
        }
    }

    private void Print(IEnumerable<string> lines)
    {
        foreach (var line in lines)
            output.WriteLine(line);
    }
}
