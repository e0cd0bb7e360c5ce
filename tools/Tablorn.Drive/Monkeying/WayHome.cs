/*
 * Walks to the home screen in a loop of pause, check and single step, then checks the state it
 * arrives in. A step prefers a known exit, then a turn at the table, then a little-tried button,
 * and last Escape. The tries of buttons, by path, and of Escape, by the front panel's name, share
 * one dictionary and are not cleared between walks. What goes wrong on the way is thrown as a
 * failure of the game.
 */
using Tablorn.Engine.Ui;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Monkeying;

/// <summary>Gets to the home screen as a player would: by the buttons on show, by Escape, and by waiting.</summary>
internal sealed class WayHome(GameDriver game, Diary diary, TableTurns table)
{
    /// <summary>Long enough to sit through a bracket, or to play the tutorial.</summary>
    private const double PatienceSeconds = 240;

    /// <summary>Longer than any tap guard, and too long for two presses of Escape to quit.</summary>
    private const double PauseSeconds = 2.1;

    /// <summary>The buttons that lead out, the surest first.</summary>
    private static readonly string[] Exits =
    [
        "retryBtn",
        "leaveBtn",
        "guestBtn",
        "skipLessonBtn",
        "closeBtn",
        "backBtn",
        "menuBtn",
    ];

    private readonly Dictionary<string, int> _tries = [];

    /// <summary>
    /// The pattern matches exactly one open panel, so home with anything else open does not count.
    /// </summary>
    private bool IsHome => Diary.OpenPanels() is [{ Name: UILayer.HomePanel }] && HomeAnswers;

    private bool HomeAnswers => game.Screen.Buttons().Exists(button => button.Name == "eightBallBtn");

    public void Walk()
    {
        var deadline = diary.Seconds + PatienceSeconds;
        // The pause also comes before the first check, so whatever was done last has time to take
        // effect.
        for (game.Wait(PauseSeconds); !IsHome; game.Wait(PauseSeconds))
        {
            if (game.World.Lifetime.IsQuitRequested)
                throw game.Failure("The way home led out of the game.");
            // Matches two or more panels with home as the last, which is the front one. Without
            // this the loop would go on, since IsHome wants home alone.
            if (Diary.OpenPanels() is [_, .., { Name: UILayer.HomePanel }] && HomeAnswers)
                throw game.Failure("Something has been left open behind the home screen.");
            if (diary.Seconds > deadline)
                throw game.Failure($"There was no way home in {PatienceSeconds} s.");
            TakeStep();
        }

        if (GameController.instance.CueBall is { IsDestroyed: false })
            throw game.Failure("A table is still being played behind the home screen.");
        if (game.World.Clock.TimeScale != 1)
            throw game.Failure($"The home screen runs at {game.World.Clock.TimeScale} times the speed.");
        CheckBalances();
    }

    private void CheckBalances()
    {
        game.Wait(PauseSeconds);
        if (game.HasServerAtHand)
        {
            game.CheckBooks();
            return;
        }
        var (shown, kept) = (game.BalanceOnScreen(), game.BalanceOnServer());
        if (shown != kept)
            throw game.Failure($"The home screen shows {shown}, but the server keeps {kept}.");
    }

    private void TakeStep()
    {
        var buttons = game.Screen.Buttons();
        // The order of Exits decides, not that of the screen: with retryBtn and closeBtn both
        // showing, retryBtn is taken.
        var exit = Exits
            .Select(name => buttons.Find(button => button.Name == name))
            .FirstOrDefault(found => found is not null);
        // Exits are tapped however often they were tried. Other buttons must have fewer tries than
        // Escape has on this panel: at 0 against 0 Escape goes first, then each untried button
        // gets a tap, and once all stand at 1 Escape is due again. With no buttons, MinBy gives
        // null and Escape follows.
        if (exit is not null)
            Tap(exit);
        else if (table.TakeTurn())
            return;
        else if (buttons.MinBy(Tries) is { } untried && Tries(untried) < _tries.GetValueOrDefault(Front))
            Tap(untried);
        else
            PressEscape();
    }

    private static string Front => Diary.OpenPanels().LastOrDefault()?.Name ?? "";

    private int Tries(Widget button) => _tries.GetValueOrDefault(button.Path);

    private void Tap(Widget button)
    {
        _tries[button.Path] = Tries(button) + 1;
        diary.Note($"tap {ScreenReader.TitleOf(button)}");
        game.Tap(ScreenReader.MiddleOf(button));
    }

    private void PressEscape()
    {
        // Counted before the press, which may close the panel and so change Front.
        _tries[Front] = _tries.GetValueOrDefault(Front) + 1;
        new BackKey(game, diary).Press();
    }
}
