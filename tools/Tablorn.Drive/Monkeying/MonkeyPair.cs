using Tablorn.Drive.Playing;
using Tablorn.Engine;
using Tablorn.Engine.Ui;

namespace Tablorn.Drive.Monkeying;

/// <summary>
/// Two monkeys, each in its own game on one server, taking turns. They wander apart, and now and then both go to the
/// same club, meet online and play out what they find there, outages and kills included. Each must always get home.
/// </summary>
internal sealed class MonkeyPair
{
    /// <summary>The first club, which every level may enter and nearly every balance pay.</summary>
    private const string MeetingClub = "club10101";

    /// <summary>The chance, after each turn of both, that they set out to meet: a few times in ten minutes.</summary>
    private const double MeetChance = 1.0 / 120;

    /// <summary>How long a step on the way to the club waits for its button.</summary>
    private const double StepPatience = 5;

    /// <summary>Longer than the search lasts before the computer takes the seat.</summary>
    private const double MeetingPatience = 45;

    /// <summary>Longer than the home screen's guard against a tap that comes hard upon another.</summary>
    private const double TapGap = 1.5;

    private readonly (string Name, Monkey Monkey)[] _players;
    private readonly Chance _chance;
    private int _meetings;

    public MonkeyPair(GameDriver first, GameDriver second)
    {
        _players = [("A", new Monkey(first)), ("B", new Monkey(second))];
        _chance = new Chance(unchecked(first.Seed * 7919 + second.Seed));
    }

    /// <returns>A line on how often they met, and one on where each has been.</returns>
    /// <exception cref="DriveException">One found something; the message names which, and ends with what it did last.</exception>
    public string Run(double seconds)
    {
        using var first = _players[0].Monkey.Watch();
        using var second = _players[1].Monkey.Watch();
        while (_players[0].Monkey.Seconds < seconds)
        {
            foreach (var player in _players)
                In(player, () => player.Monkey.Act(seconds));
            if (_chance.Happens(MeetChance))
                Meet(seconds);
        }
        foreach (var player in _players)
            In(player, player.Monkey.Finish);

        return string.Join(
            Environment.NewLine,
            [
                $"They met online {_meetings} times.",
                .. _players.Select(player => $"{player.Name}: {player.Monkey.Summary}"),
            ]
        );
    }

    /// <summary>Both walk home and enter the meeting club; once they sit at one table, both want to play it out.</summary>
    private void Meet(double deadline)
    {
        foreach (var player in _players)
            In(player, player.Monkey.WalkHome);
        foreach (var player in _players)
            In(player, () => GoToClub(player.Monkey));

        var games = _players.Select(player => player.Monkey.Game).ToArray();
        var lead = games[0];
        for (var waited = 0.0; waited < MeetingPatience; waited += TapGap)
        {
            if (games.All(game => game.IsAtOnlineTable()))
            {
                _meetings++;
                break;
            }
            lead.In(() => lead.Wait(TapGap));
        }
        foreach (var player in _players)
            In(player, () => player.Monkey.Sit(deadline));
    }

    /// <summary>From home to the meeting club's play button, as a player taps; a step that is not there ends the trip.</summary>
    private static void GoToClub(Monkey monkey)
    {
        monkey.Note("go to meet");
        var game = monkey.Game;
        _ = TryTap(game, () => Named(game, "eightBallBtn"))
            && TryTap(game, () => Named(game, MeetingClub))
            && TryTap(game, () => PlayButtonOf(game, MeetingClub));
    }

    private static Widget? Named(GameDriver game, string name) =>
        game.Screen.Buttons().Find(button => button.Name == name);

    /// <summary>The play button of a club's card, which shows once the card has moved to the middle.</summary>
    private static Widget? PlayButtonOf(GameDriver game, string club) =>
        game.World.Scene.Find(club) is { } card
            ? game.Screen.Buttons().Find(button => button.Name == "playBtn" && button.IsWithin(card))
            : null;

    private static bool TryTap(GameDriver game, Func<Widget?> find)
    {
        game.Wait(TapGap);
        for (var waited = 0.0; ; waited += .1)
        {
            if (find() is { } button)
            {
                game.Tap(ScreenReader.MiddleOf(button));
                return true;
            }
            if (waited >= StepPatience)
                return false;
            game.Wait(.1);
        }
    }

    private static void In((string Name, Monkey Monkey) player, Action act)
    {
        try
        {
            player.Monkey.Game.In(() => player.Monkey.Reported(() => act()));
        }
        catch (DriveException finding)
        {
            throw new DriveException($"Player {player.Name}: {finding.Message}");
        }
    }
}
