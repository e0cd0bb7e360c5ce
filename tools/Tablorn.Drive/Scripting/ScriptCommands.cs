/*
 * Holds the script language as one table, from which both the help and the lookup of a command are
 * made. A line's first word is looked up by name, and the entry found then takes its own arguments
 * from the rest of the line and acts on the game that the runner currently directs. Most entries
 * pass straight on to the driver; the larger ones choose between one game and two, or between
 * forms of the same command. An entry added to the table is thereby both listed and callable.
 */
using Tablorn.Drive.Monkeying;
using Tablorn.Drive.Playing;
using Tablorn.Engine.Input;

namespace Tablorn.Drive.Scripting;

/// <summary>Every command of the script language, in the order of the help.</summary>
internal static class ScriptCommands
{
    /// <summary>
    /// The first word of each syntax is the name that a script uses, so rewording it renames the
    /// command; of two entries with the same name, only the earlier would be found. Each Take call
    /// uses up part of the line, and C# evaluates arguments from left to right, so their order must
    /// match the syntax: "drag 10 20 30 40" drags from 10, 20 to 30, 40. Limits quoted in the help
    /// come from the same constants that the code falls back on, so the two stay in step.
    /// </summary>
    private static readonly ScriptCommand[] All =
    [
        new("wait SECONDS", "let time pass", (run, line) => run.Game.Wait(line.TakeNumber())),
        new(
            "sleep SECONDS",
            "put the machine to sleep: the game's and its server's clock moves on, and no frame is played",
            (run, line) => run.Game.Suspend(TimeSpan.FromSeconds(line.TakeNumber()))
        ),
        new(
            "until TARGET [SECONDS]",
            $"wait until it is visible ({WorldDriver.DefaultPatience} s at most by default)",
            (run, line) => run.Game.Until(line.TakeTarget(), line.TakeNumberOr(WorldDriver.DefaultPatience))
        ),
        new(
            "tap TARGET",
            $"click it once it takes input ({WorldDriver.DefaultPatience} s at most); a point is clicked at once",
            (run, line) => run.Game.Tap(line.TakeTarget())
        ),
        new("drag X1 Y1 X2 Y2", "drag the pointer", (run, line) => run.Game.Drag(line.TakePoint(), line.TakePoint())),
        new("key escape", "press a key", (run, line) => run.Game.Press(line.TakeChoice<Key>())),
        new(
            "type \"text\"",
            "type into the field that has the focus",
            (run, line) => run.Game.Type(line.TakeWord("a \"text\""))
        ),
        new(
            "resize WIDTH HEIGHT",
            "change the size of the window",
            (run, line) => run.Game.Resize(line.TakeWhole<int>(), line.TakeWhole<int>())
        ),
        new("picture FILE.png", "save the screen", (run, line) => run.Game.SavePicture(line.TakeWord("a file name"))),
        new(
            "open PANEL",
            "open a panel or dialog that no button leads to, such as Common/ComRulesDialog",
            (run, line) => run.Game.Open(line.TakeWord("a panel's name"))
        ),
        new("texts", "print each visible text", (run, _) => run.Print(run.Game.Screen.Texts())),
        new("tree", "print the visible objects with their rectangles", (run, _) => run.Print(run.Game.Screen.Tree())),
        new(
            "ledger",
            "check that the server's balances are the sum of the account's ledger and that the money bar shows them; print them",
            (run, _) => run.Print(run.Game.CheckBooks() is var (coins, cash) ? $"coins {coins}, cash {cash}" : "")
        ),
        new("balls", "print \"number x y\" for each ball on the table", (run, _) => run.Print(run.Game.Balls())),
        new(
            "shoot POWER",
            "pull the power bar to a power from 1 to 40, and let go",
            (run, line) => run.Game.Shoot(line.TakeNumber())
        ),
        new(
            "play [until TARGET] [SECONDS]",
            $"take the player's turns until the game is over, or until the target shows ({TablePlay.LongestGameSeconds} s at most by default); with two players, both players' turns",
            (run, line) =>
            {
                // The target has to be taken before the seconds, as the syntax puts it: "play
                // until Shop 60" stops once Shop shows, or gives up after 60 s. Without "until"
                // there is no target, and the first thing left on the line is read as the limit.
                var stop = line.TakeWordIf("until") ? line.TakeTarget() : null;
                var seconds = line.TakeNumberOr(TablePlay.LongestGameSeconds);
                // Asked again and again during play, when the partner's world may be the current
                // one, so each look first makes the directed game's world current.
                Func<bool>? isThere = stop is null ? null : () => run.Game.In(() => run.Game.Screen.Shows(stop));
                // Both conditions are needed: a second game may be running while the directed one
                // plays alone or against a robot, and then only the directed game's turns are
                // taken.
                if (run.Partner is { } partner && run.Game.IsAtOnlineTable())
                    TwoGames.PlayBoth(run.Game, partner, seconds, isThere);
                else
                    run.Game.Play(seconds, isThere);
            }
        ),
        new(
            "monkey SECONDS",
            "tap, drag, shoot and spoil the network at random, by the seed; then walk home; with two players, both, meeting online now and then",
            (run, line) =>
                run.Print(
                    run.Partner is { } partner
                        ? run.Game.LetMonkeysLoose(partner, line.TakeNumber())
                        : run.Game.LetMonkeyLoose(line.TakeNumber())
                )
        ),
        new(
            "relaunch",
            "close the game and start it again, with the same data folder and server",
            (run, _) => run.Game.Relaunch()
        ),
        new("offline", "cut the network, and the link to a room", (run, _) => run.Game.CutNetwork()),
        new("online", "restore the network", (run, _) => run.Game.IsOffline = false),
        new(
            "as A|B|shooter|other",
            "direct the lines that follow to the first game, or to a second one on the same server, started on first use; at a table of both, to the one whose turn it is, or away from the one directed to",
            (run, line) =>
                run.Direct(
                    toSecond: line.TakeChoice<Player>() switch
                    {
                        Player.A => false,
                        Player.B => true,
                        Player.Shooter => !run.FirstHasTheTurn(),
                        _ => run.Game == run.First,
                    }
                )
        ),
        new(
            "online-share R",
            "set the share of club entries, from 0 to 1, that the driver's own server sends to meet another player",
            (run, line) => run.Game.SetOnlineShare(line.TakeNumber())
        ),
        new(
            "robot-after SECONDS",
            "have the driver's own server seat a robot beside a player who waited alone that long; 0 for never",
            (run, line) =>
                run.Game.SetRobotAfter(line.TakeNumber() is > 0 and var wait ? TimeSpan.FromSeconds(wait) : null)
        ),
        new(
            "ad-load SECONDS",
            "have the game's own ads take that long to load, until the next launch; 0 for the next frame",
            (run, line) => run.Game.SetAdLoadSeconds(line.TakeNumber())
        ),
        new(
            "home",
            "sign in and reach the home screen, with the guide already done and the day's wheel closed",
            (run, _) => run.Game.ReachHome()
        ),
        new("arrive", "the same, but leave the day's wheel open", (run, _) => run.Game.ReachHome(closesWheel: false)),
        new(
            "club ID",
            "open a coin club's matchmaking from the home screen",
            (run, line) => run.Game.EnterClub(line.TakeWhole<int>())
        ),
        new(
            "solve",
            "play the running table's recorded strokes as the player would: a level's clear, or the lucky shot's one stroke",
            (run, _) => run.Game.Solve()
        ),
        new("win", "win the running game at once", (run, _) => run.Game.EndMatch(won: true)),
        new("lose", "lose the running game at once", (run, _) => run.Game.EndMatch(won: false)),
        new(
            "rematch",
            "on a result screen, ask until an opponent agrees to play again",
            (run, _) => run.Game.Rematch()
        ),
        new(
            "notify NAME",
            "send a notification without a body",
            (run, line) => run.Game.Notify(line.TakeWord("a notification's name"))
        ),
        new(
            "grant coins|cash|level|levels|vouchers|box N",
            "set that on the account, in the driver's own server (levels clears 1 to N; vouchers are added to the Christmas night that runs; a box of rank N goes in the first free slot); \"grant pieces CUE N\" gives pieces of a cue",
            (run, line) =>
            {
                // Tested first because this form has two numbers where the others have a kind and
                // one number: "grant pieces 3 10" gives 10 pieces of cue 3, while "grant coins
                // 500" sets the coins to 500.
                if (line.TakeWordIf("pieces"))
                    run.Game.GrantPieces(line.TakeWhole<int>(), line.TakeWhole<int>());
                else
                    run.Game.Grant(line.TakeChoice<Grantable>(), line.TakeWhole<long>());
            }
        ),
        new(
            "developer",
            "turn on the developer keys, as --developer does for the game",
            (run, _) => run.Game.EnableDeveloper()
        ),
        new(
            "update none|mild|forced",
            "have the driver's own server tell the game's version of no update, of one it may take, or of one it must; the game hears it at its next launch",
            (run, line) => run.Game.AnnounceUpdate(line.TakeChoice<UpdateKind>())
        ),
        new(
            "store sandbox|closed",
            "make the game's store and the server's the test store, which takes no money, or closed",
            (run, line) => run.Game.UseStore(line.TakeChoice<StoreKind>())
        ),
    ];

    /// <summary>
    /// The words that "as" accepts. A and B name a game outright; the other two are worked out when
    /// the line runs, and the direction then stays until it is changed again.
    /// </summary>
    private enum Player
    {
        A,
        B,
        /// <summary>
        /// Goes to the second game whenever the first does not have the turn.
        /// </summary>
        Shooter,
        /// <summary>
        /// Handled by the default arm of the switch in "as", so a member added here without an arm
        /// of its own would act like this one. It picks the second game only while the first is
        /// directed, so two "as other" lines in a row lead back to where they began.
        /// </summary>
        Other,
    }

    /// <summary>
    /// Pads each syntax to 30 characters so that the help texts line up: "wait SECONDS" has 12 and
    /// gets 18 spaces. A longer syntax is not cut, and its help starts further right.
    /// </summary>
    public static IEnumerable<string> Help => All.Select(command => $"  {command.Syntax, -30}{command.Help}");

    /// <summary>
    /// The match is exact, case included, so "Tap" does not find "tap". An unknown name throws
    /// rather than returning null, so a caller always gets a command to run.
    /// </summary>
    public static ScriptCommand Named(string name) =>
        Array.Find(All, command => command.Name == name)
        ?? throw new DriveException($"There is no command \"{name}\".");
}
