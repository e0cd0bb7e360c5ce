using Tablorn.Engine;

namespace Tablorn.Drive.Monkeying;

/// <summary>
/// Uses the game at random, and fails on a fault, on a screen that stays blank, and on a place from which a player could
/// not get home. The same seed does the same things.
/// </summary>
internal sealed class Monkey
{
    /// <summary>The most moods that may end with a walk home. Without one, a quit would hide a dead end.</summary>
    private const float MostHomesickness = .25f;

    /// <summary>Longer than a dialog takes to close before the game quits.</summary>
    private const double QuitSettleSeconds = 1;

    private const string ReportedMark = "monkey";

    private readonly GameDriver _game;
    private readonly Chance _chance;
    private readonly Diary _diary;
    private readonly Paws _paws;
    private readonly Mishaps _mishaps;
    private readonly TableTurns _table;
    private readonly BackKey _backKey;
    private readonly float _homesickness;
    private Mood? _mood;
    private double _moodEnds;

    public Monkey(GameDriver game, string name = "")
    {
        Name = name.Length > 0 ? $"Player {name}: " : "";
        (_game, _chance, _diary) = (game, new Chance(game.Seed), new Diary(game));
        _paws = new Paws(game, _chance, _diary);
        _mishaps = new Mishaps(game, _chance, _diary);
        _table = new TableTurns(game, _chance, _diary);
        _backKey = new BackKey(game, _diary);
        _homesickness = _chance.Value() * MostHomesickness;
    }

    /// <returns>A line on where it has been.</returns>
    /// <exception cref="DriveException">It found something; the message ends with what it did last.</exception>
    public string Run(double seconds)
    {
        using var watching = Watch();
        return Reported(() =>
        {
            while (Seconds < seconds)
                Act(seconds);
            Finish();
            return _diary.Summary;
        });
    }

    public GameDriver Game => _game;

    /// <summary>What starts its findings: nothing, or the player's name when there are two.</summary>
    public string Name { get; }

    /// <summary>The game time that it has played, which a relaunch does not reset.</summary>
    public double Seconds => _diary.Seconds;

    public string Summary => _diary.Summary;

    public string LastEntries => _diary.LastEntries;

    /// <summary>Has it look at every frame of its game for blank screens and seized matches, until disposed.</summary>
    public IDisposable Watch()
    {
        var look = _diary.Watch + (Action)new Umpire(_game).Watch;
        // Another game's step may run this one's, and so must not take the other's finding for its own.
        Action watch = () => Reported(look);
        _game.Stepped += watch;
        return new Unwatch(() => _game.Stepped -= watch);
    }

    public void Note(string entry) => _diary.Note(entry);

    /// <summary>Whether a finding already says what the monkey whose game it came from did last.</summary>
    public static bool IsReported(Exception finding) => finding.Data.Contains(ReportedMark);

    /// <summary>Adds what it did last to a finding.</summary>
    public void Reported(Action act) =>
        Reported(() =>
        {
            act();
            return 0;
        });

    /// <inheritdoc cref="Reported(Action)"/>
    public T Reported<T>(Func<T> act)
    {
        try
        {
            return act();
        }
        catch (DriveException finding) when (!IsReported(finding))
        {
            throw new DriveException($"{Name}{finding.Message}{Environment.NewLine}{_diary.LastEntries}")
            {
                Data = { [ReportedMark] = true },
            };
        }
    }

    /// <summary>Does one thing that its mood wants, after a new mood, and maybe a walk home, when the last one is over.</summary>
    public void Act(double deadline)
    {
        while (_mood is null || Seconds >= _moodEnds)
        {
            if (_mood is not null)
            {
                _mood = null;
                if (_chance.Happens(_homesickness))
                    WalkHome();
                if (Seconds >= deadline)
                    return;
            }
            BeginMood(_chance.Pick([Restless(), Curious(), Absorbed()]), deadline);
        }
        Indulge(_mood);
    }

    /// <summary>Wants to see a game to its end for a while, as a player who has just sat down at a table.</summary>
    public void Sit(double deadline) => BeginMood(Absorbed(), deadline);

    /// <summary>Ends the mood under way, and walks home.</summary>
    public void Finish()
    {
        if (_mood is not null && _chance.Happens(_homesickness))
            WalkHome();
        _mood = null;
        WalkHome();
    }

    /// <summary>Acts faster than any animation, on a bad network.</summary>
    private Mood Restless() =>
        new(
            LongestSeconds: 8,
            LongestPause: .3f,
            [
                (20, _paws.TapButton),
                (8, _paws.DoubleTap),
                (5, _paws.TapAnywhere),
                (5, _paws.Drag),
                (2, _paws.Scroll),
                (6, PressEscape),
                (3, _table.ShootWildly),
                (3, _mishaps.SpoilNetwork),
                (.3f, _mishaps.Interrupt),
            ]
        );

    /// <summary>Tries everything, and gives it the time to open.</summary>
    private Mood Curious() =>
        new(
            LongestSeconds: 20,
            LongestPause: 1.5f,
            [
                (20, _paws.TapButton),
                (3, _paws.DoubleTap),
                (1, _paws.TapAnywhere),
                (3, _paws.Drag),
                (1, _paws.Type),
                (1.5f, PressEscape),
                (4, _table.ShootWildly),
                (.7f, _mishaps.SpoilNetwork),
                (.2f, _mishaps.Interrupt),
            ]
        );

    /// <summary>Wants to play, and to see a game to its end.</summary>
    private Mood Absorbed() =>
        new(
            LongestSeconds: 60,
            LongestPause: 1,
            [(20, PlayOn), (6, _table.HurryToTheEnd), (1, _table.ShootWildly), (.4f, _mishaps.SpoilNetwork)]
        );

    private void BeginMood(Mood mood, double deadline)
    {
        _mood = mood;
        _moodEnds = Math.Min(deadline, Seconds + _chance.Value() * mood.LongestSeconds);
    }

    private void Indulge(Mood mood)
    {
        _chance.PickWeighted(mood.Whims, whim => whim.Weight).Act();
        _game.Step();
        _game.Wait(_chance.Value() * _chance.Value() * mood.LongestPause);
        _mishaps.Recover();
        RelaunchIfQuit();
    }

    private void PlayOn()
    {
        if (!_table.TakeTurn())
            _paws.TapOnward();
    }

    private void PressEscape()
    {
        // A press just after the follow-us dialog closed would be blamed for the quit that its closing set off.
        SettleAnyQuit();
        _backKey.Press();
    }

    private void RelaunchIfQuit()
    {
        if (_game.World.Lifetime.IsQuitRequested)
            _mishaps.Relaunch();
    }

    public void WalkHome()
    {
        SettleAnyQuit();
        _diary.Note("walk home");
        _game.RestoreNetwork();
        new WayHome(_game, _diary, _table).Walk();
    }

    /// <summary>A way out of the game that was taken just before, such as closing the follow-us dialog, quits a moment later.</summary>
    private void SettleAnyQuit()
    {
        _game.Wait(QuitSettleSeconds);
        RelaunchIfQuit();
    }

    private sealed class Unwatch(Action stop) : IDisposable
    {
        public void Dispose() => stop();
    }

    private sealed record Mood(float LongestSeconds, float LongestPause, (float Weight, Action Act)[] Whims);
}
