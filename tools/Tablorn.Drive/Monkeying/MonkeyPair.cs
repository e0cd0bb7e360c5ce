using System.Numerics;
using Tablorn.Drive.Playing;
using Tablorn.Engine;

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
        _players = [("A", new Monkey(first, "A")), ("B", new Monkey(second, "B"))];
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
        var went =
            TryTap(game, () => game.Screen.TapPoint("eightBallBtn", out _))
            && TryTap(game, () => game.Screen.TapPoint(MeetingClub, out _))
            && TryTap(game, () => PlayButtonOf(game, MeetingClub));
        if (!went)
            monkey.Note("found no way to the club");
    }

    /// <summary>The middle of a club card's play button, which shows once the card has moved to the middle.</summary>
    private static Vector2? PlayButtonOf(GameDriver game, string club) =>
        game.World.Scene.Find(club) is { } card
        && game.Screen.Buttons().Find(button => button.Name == "playBtn" && button.IsWithin(card)) is { } play
            ? ScreenReader.MiddleOf(play)
            : null;

    private static bool TryTap(GameDriver game, Func<Vector2?> find)
    {
        game.Wait(TapGap);
        for (var waited = 0.0; ; waited += .1)
        {
            if (find() is { } point)
            {
                game.Tap(point);
                return true;
            }
            if (waited >= StepPatience)
                return false;
            game.Wait(.1);
        }
    }

    /// <summary>Acts in a player's game; a finding ends with what the other player did last.</summary>
    private void In((string Name, Monkey Monkey) player, Action act)
    {
        try
        {
            player.Monkey.Game.In(() => player.Monkey.Reported(act));
        }
        catch (DriveException finding) when (Monkey.IsReported(finding))
        {
            var other = Array.Find(
                _players,
                each => !finding.Message.StartsWith(each.Monkey.Name, StringComparison.Ordinal)
            );
            throw new DriveException(
                $"{finding.Message}{Environment.NewLine}{other.Name}, meanwhile:{Environment.NewLine}{other.Monkey.LastEntries}"
            );
        }
    }
}
