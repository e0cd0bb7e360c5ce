using Tablorn.Game.Modes.Online;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Protocol.Rooms;
using Tablorn.Server.Rooms;
using Xunit.Abstractions;

namespace Tablorn.Game.Tests.Realtime.Match;

/// <summary>
/// Two games on one server, each over a slow link of its own (150 ms with 30 ms of jitter, and now and then a stall of
/// a second), play whole matches by their own aim, some strokes in the last second of the shot clock.
/// </summary>
public sealed class SlowLinkTests : IDisposable
{
    private const int Matches = 20;

    /// <summary>The stroke of each match that waits until the last moment of the shooter's clock.</summary>
    private const int LateStroke = 2;

    /// <summary>The seconds of the shooter's clock that are left when the late stroke is made.</summary>
    private const float LastMoment = .8f;

    /// <summary>The frames within which both tables come to rest alike once the game is over on both.</summary>
    private const int StillWithin = 300;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly CoinsMarketModel Club = new() { id = ClubIds.First };

    private readonly SlowLink _link = new(
        delay: TimeSpan.FromMilliseconds(150),
        jitter: TimeSpan.FromMilliseconds(30),
        stall: TimeSpan.FromSeconds(1),
        stallChance: 0.02,
        seed: 7
    );
    private readonly GameDriver _one;
    private readonly GameDriver _other;
    private readonly List<TurnStart>[] _turnStarts;
    private readonly ITestOutputHelper _output;
    private int _turnsCompared;
    private int _lastMomentStrokes;
    private double? _heldSince;
    private int _shots;
    private long _strokesBefore;

    public SlowLinkTests(ITestOutputHelper output)
    {
        _output = output;
        _one = new GameDriver(new DriveOptions { RoomRoute = _link.Route });
        _other = new GameDriver(
            new DriveOptions
            {
                SharedServer = _one.Server,
                RoomRoute = _link.Route,
                Seed = 2,
            }
        );
        _turnStarts = [.. Both.Select(game => Take(game, RealtimeNotices.PVP_START_SWITCH, () => BeginsTurn(game)))];
    }

    private GameDriver[] Both => [_one, _other];

    private RoomServer Rooms => _one.Server.Rooms;

    public void Dispose()
    {
        foreach (var game in Both)
            game.Dispose();
        _link.DisposeAsync().AsTask().GetAwaiter().GetResult();
        foreach (var game in Both)
            game.ThrowOnFault();
    }

    [Fact]
    public async Task Whole_matches_with_strokes_at_the_clock_s_end_leave_both_tables_and_the_room_s_alike_and_pay_the_winner()
    {
        foreach (var game in Both)
            game.ReachHome();

        for (var match = 0; match < Matches; match++)
        {
            // The entry fee is taken as the game begins.
            var before = await Coins();
            if (match == 0)
                Meet();
            else
                Rematch();
            _strokesBefore = Strokes;
            TwoGames.PlayBoth(_one, _other, isThere: AfterEachShot, holdsStroke: HoldsStroke);
            // The last shot ends the game on both tables, and no turn follows it.
            Pump(
                () =>
                    Both.All(game => game.In(() => PVPController.instance.isGameOver))
                    && Rooms.Records.All.Count > match,
                "the end of the game"
            );
            AfterEachShot();
            Assert.Equal(_turnStarts[0].Count, _turnStarts[1].Count);
            AssertTablesAlikeAtTheEnd();

            // Each game settles its side with the server before its result screen offers another game.
            Pump(() => Both.All(game => game.In(() => game.Screen.Shows("rematchBtn"))), "the result screens");
            Assert.Equal(match + 1, Rooms.Records.All.Count);
            var result = Rooms.Records.All[^1];
            Assert.Equal(1, result.FinishType);
            var gains = (await Coins()).Select((coins, seat) => coins - before[seat]).ToArray();
            var winner = Array.FindIndex(Both, game => AccountOf(game) == result.WinnerAccountId);
            Assert.True(gains[winner] > 0, $"Match {match}: the winner gained {gains[winner]}.");
            Assert.True(gains[1 - winner] < 0, $"Match {match}: the loser gained {gains[1 - winner]}.");
        }

        foreach (var game in Both)
        {
            var books = await game.Server.BooksAsync(AccountOf(game));
            Assert.True(books.Agree, $"The account holds {books.Balances}, its ledger adds up to {books.Ledger}.");
            Assert.Equal(books.Balances.Coins, game.In(() => SaveManager.Instance.GetUserInfo().coins));
        }
        _output.WriteLine(
            $"{_shots} turns, {Rooms.RefereeTimes.Count} strokes refereed, {Rooms.Refused} refused, "
                + $"{_lastMomentStrokes} in the clock's last second, {_link.Stalls} stalls"
        );
        Assert.True(_lastMomentStrokes > 0, "No stroke came in the clock's last second.");
        Assert.True(_link.Stalls > 0, "The links never stalled.");
    }

    /// <summary>Both games search the first club, meet, and play up to the breaker's first turn.</summary>
    private void Meet()
    {
        // The matching screen would have taken the home screen away, which would stand over the table.
        foreach (var game in Both)
            game.In(() => UILayer.instance.removePanel(UILayer.HomePanel));
        var matched = Both.Select(game => Hear(game, NoticeType.PVP_MATCH_OPPONENT_SUCC)).ToArray();
        foreach (var game in Both)
        {
            game.In(() =>
            {
                PVPService.Instance!.SetMarketData(Club);
                PVPService.Instance.QuickPlay(Club.id);
            });
            // The second finds the first waiting.
            if (game == _one)
                Pump(() => game.In(() => PVPService.Instance!.RoomState) == PVPRoomState.MATCHING, "the search");
        }
        Pump(() => matched.All(heard => heard.Count == 1), "the meeting");
        _one.In(() =>
            Facade.Send(RealtimeNotices.REALPVP_START_GAME, new StartGame(StartGame.Step.RoomMaster, "", Club))
        );
        AwaitFirstTurn();
    }

    /// <summary>Both ask for another game on their result screens, and play up to its breaker's first turn.</summary>
    private void Rematch()
    {
        foreach (var game in Both)
            game.Tap("rematchBtn");
        AwaitFirstTurn();
    }

    private void AwaitFirstTurn() =>
        Pump(() => _turnStarts.All(starts => starts.Count > _turnsCompared), "the first turn");

    /// <summary>
    /// What a game holds as a turn begins on it, taken as it hears so: over a slow link one game may hear of the turn
    /// only once the other has struck in it.
    /// </summary>
    private TurnStart BeginsTurn(GameDriver game) =>
        new(
            Strokes,
            game.In(() => PVPService.Instance!.allStop?.Clone()),
            Places(game, withCueBall: true),
            Describe(game)
        );

    /// <summary>Once both games have begun a turn, the tables that each began it from are compared.</summary>
    private bool AfterEachShot()
    {
        while (_turnStarts.All(starts => starts.Count > _turnsCompared))
        {
            var (mine, theirs) = (_turnStarts[0][_turnsCompared], _turnStarts[1][_turnsCompared]);
            _turnsCompared++;
            AssertAlike(
                [mine.Verdict, theirs.Verdict],
                mine.Places,
                theirs.Places,
                () => $"At the turn after stroke {Math.Min(mine.Strokes, theirs.Strokes)}: {mine.Said}; {theirs.Said}."
            );
        }
        return false;
    }

    /// <summary>
    /// Waits until both tables are alike once the game is over on both, and checks that they are. The shooter's game is
    /// over at its own verdict, before the room's table reaches it.
    /// </summary>
    /// <remarks>
    /// A cue ball that went down on the last shot is put back on the watcher's table where the room last had it, with
    /// nobody to take it in hand; the object balls and the verdict are the same.
    /// </remarks>
    private void AssertTablesAlikeAtTheEnd()
    {
        var verdicts = Both.Select(game => game.In(() => PVPService.Instance!.allStop)).ToArray();
        var withCueBall = verdicts[0] is not { Foul: (int)FoulCode.CueBallPotted };
        for (
            var frame = 0;
            frame < StillWithin && !Places(_one, withCueBall).SequenceEqual(Places(_other, withCueBall));
            frame++
        )
        {
            foreach (var game in Both)
                game.Step();
        }
        AssertAlike(
            verdicts,
            Places(_one, withCueBall),
            Places(_other, withCueBall),
            () => $"At the end after stroke {Strokes}: {Describe(_one)}; {Describe(_other)}."
        );
    }

    /// <summary>
    /// Both tables hold the same balls in the same places, which the room holds too, for it played every stroke itself,
    /// found the shooter's resting places and verdict its own, and set both tables to its own after the shot.
    /// </summary>
    private void AssertAlike(
        PVPBallAllStop?[] verdicts,
        List<(int Number, Vector3 Place)> mine,
        List<(int Number, Vector3 Place)> theirs,
        Func<string> where
    )
    {
        _shots++;
        Assert.Equal((0L, 0L), (Rooms.Divergences, Rooms.Departures));
        Assert.Equal(verdicts[0], verdicts[1]);
        Assert.NotEmpty(mine);
        Assert.True(mine.Select(ball => ball.Number).SequenceEqual(theirs.Select(ball => ball.Number)), where());
        Assert.True(mine.SequenceEqual(theirs), $"{where()} The places: {Show(mine)}; {Show(theirs)}.");
    }

    private static string Show(List<(int Number, Vector3 Place)> places) =>
        string.Join(" ", places.Select(ball => $"{ball.Number} at {ball.Place}"));

    private static string Describe(GameDriver game) =>
        game.In(() =>
            $"the {(PVPController.instance.isTurn2Player_1 ? "shooter" : "watcher")} has "
            + string.Join(" ", Places(game, withCueBall: true).Select(ball => ball.Number))
            + $" on its table, the verdict {PVPService.Instance!.allStop}"
        );

    /// <summary>The balls that stand on a game's table, in number order.</summary>
    private static List<(int Number, Vector3 Place)> Places(GameDriver game, bool withCueBall) =>
        game.In(() =>
            GameController
                .instance.ballsScripts.Values.Where(ball => !ball.IsPotted && (withCueBall || !ball.IsCueBall))
                .OrderBy(ball => ball.ballInfo.number)
                .Select(ball => (ball.ballInfo.number, ball.Node.Position))
                .ToList()
        );

    /// <summary>The strokes that the room has heard: those it played, and those it refused.</summary>
    private long Strokes => Rooms.RefereeTimes.Count + Rooms.Refused;

    /// <summary>One stroke of each match is held until the last moment of the shooter's clock.</summary>
    private bool HoldsStroke(GameDriver game)
    {
        if (Strokes - _strokesBefore != LateStroke)
            return false;
        var (left, now) = game.In(() =>
            (
                game.World.Get<WidgetTree>()
                    .VisibleWidgets()
                    .OfType<HudSeat>()
                    .Single(seat => seat.Name == "PlayerSeat")
                    .Ring.Fill
                    * (PVPController.instance.playTime + (SaveManager.Instance.GetUserInfo().cue?.time ?? 0)),
                game.World.Clock.UnscaledTime
            )
        );
        _heldSince ??= now;
        // A clock that does not run for the hand lets it go once a whole turn has passed.
        if (left > LastMoment && now - _heldSince < PVPController.instance.playTime)
            return true;
        if (left <= LastMoment)
            _lastMomentStrokes++;
        _heldSince = null;
        return false;
    }

    /// <summary>What the server keeps of each player's coins.</summary>
    private async Task<long[]> Coins() =>
        [
            .. (await Task.WhenAll(Both.Select(game => _one.Server.BooksAsync(AccountOf(game))))).Select(books =>
                books.Balances.Coins
            ),
        ];

    private static int AccountOf(GameDriver game) => game.In(() => SaveManager.Instance.GetUserInfo().user_id);

    private static List<Notification> Hear(GameDriver game, params NoticeName[] notices) =>
        game.In(() => EarOf(game).Hear(notices.Select(n => n.Name)));

    private static List<T> Take<T>(GameDriver game, NoticeName notice, Func<T> take) =>
        game.In(() => EarOf(game).Take(notice.Name, take));

    private static Ear EarOf(GameDriver game) => game.World.Get(world => world.Scene.Spawn("Ear", new Ear()));

    /// <summary>What a game holds as a turn begins on it: the room's strokes so far, the verdict, the table.</summary>
    private sealed record TurnStart(
        long Strokes,
        PVPBallAllStop? Verdict,
        List<(int Number, Vector3 Place)> Places,
        string Said
    );

    private void Pump(Func<bool> isDone, string what) => TwoGames.Pump(isDone, Both, Patience, () => what);
}
