/*
 * Plays the way from the home screen through the opponent search to the table, and separately
 * samples the two random draws behind it: the opponent's level and the all-in stake. The screen
 * tests drive Game by taps and waits, then read widgets from World.Scene through Shown, IsShown
 * and Words, next to the number of stakes and the player's coins. The sampling tests need no
 * screen: they seed a Chance with 1 and check the bounds of a few hundred draws.
 */
using Tablorn.Engine;
using Tablorn.Engine.Time;
using Tablorn.Game.Modes.Versus.Cards;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Modes.Versus.Transition;

namespace Tablorn.Game.Tests.Modes.Versus.Matchmaking;

public sealed class MatchmakingTests : CoinMatchTest
{
    [Fact]
    public void A_beginner_pays_once_and_watches_a_guest_break()
    {
        Game.ReachMatch();

        Assert.Matches(@"^Guest\d{4,5}$", Saves.GetAIUserInfo()!.name);
        // The player begins with 500 coins, so one entry fee of 50 leaves 450; a fee taken twice
        // would show 400.
        Assert.Equal((1, 450), (Stakes, User.coins));
        Assert.False(Match.isTurn2Player_1);
        Game.Until(() => !Match.isFirstPole, "the break");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backing_out_or_losing_the_network_returns_to_the_clubs_unpaid(bool goesOffline)
    {
        Game.ReachHome();
        Game.EnterClub();
        Game.Wait(goesOffline ? 3.5 : 1);

        if (goesOffline)
            Game.IsOffline = true;
        else
            Game.Tap("backBtn");
        // Twelve seconds give a search that was not really stopped the time to go on to the versus
        // screen and the table, which the next check would then see.
        Game.Wait(12);

        Assert.False(Game.Screen.Shows("OpponentCard") || Game.Screen.Shows("menuBtn"));
        Assert.Equal((0, 500), (Stakes, User.coins));
    }

    [Fact]
    public void The_search_shows_the_prize_its_terms_a_tip_and_a_ring_on_the_empty_seat_until_the_opponent_lands()
    {
        Game.ReachHome();
        Game.EnterClub();
        Game.Until("searchPlaque", 5);
        Game.Wait(.7); // the cards come in from the wings

        string[] search = ["searchPlaque", "searchTip", "searchRing"];
        Assert.All(search, part => Assert.True(IsShown(part), $"{part} is missing"));
        Assert.Equal(["100", "Entry fee: 50 · 8 Ball"], [Words("searchPrize"), Words("searchTerms")]);
        Assert.StartsWith("Tip: ", Words("searchTip"));

        Game.Until("pot", 10);
        Assert.All(search, part => Assert.False(IsShown(part), $"{part} outlives the search"));
    }

    // The search rolls strangers through the opponent's card. A found opponent stands there for seconds before the
    // versus screen covers the search, and the versus screen and then the table seat that same person: through the
    // last three seconds of the search, its card must neither roll nor show anybody else.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_search_stops_on_the_opponent_whom_the_table_seats_well_before_it_hands_over(bool isNineBall)
    {
        var lastFrames = (int)MathF.Round(3 / Clock.FrameSeconds);
        Game.ReachHome();
        if (isNineBall)
            Game.Tap("nineBallBtn");
        else
            Game.EnterClub();
        Game.Until(Target.Text("Looking for an opponent..."));

        List<(Look Look, bool Rolls)> search = [];
        List<Look> versus = [];
        // Note samples the scene at each step until the match begins. The expected person is read
        // afterwards from the seat at the table, so the search is measured against where it led
        // and not against itself.
        Game.Stepped += Note;
        Game.UntilMatchBegins();
        Game.Stepped -= Note;
        var seated = Look.Of(Shown<HudSeat>(seat => seat.Name == "OpponentSeat")!);

        // Without this check, a search that showed one face from start to end would pass the next
        // one too.
        Assert.True(search.Select(frame => frame.Look).Distinct().Count() > 1, "the search showed nobody but one");
        // The slice throws if fewer frames than that were noted, so the search must also last at
        // least three seconds.
        Assert.All(search[^lastFrames..], frame => Assert.Equal((seated, false), frame));
        Assert.NotEmpty(versus);
        Assert.All(versus, look => Assert.Equal(seated, look));

        void Note()
        {
            // A step without an active stage adds nothing, so the end of the list is the last the
            // player saw of the search. Both conditions can hold in one step, while one screen
            // covers the other.
            if (Shown<DuelStage>() is { Opponent: var card })
                search.Add(
                    (Look.Of(card), card.SelfAndDescendants().OfType<AvatarReel>().Any(reel => reel.IsActiveInScene))
                );
            if (Shown<VersusWing>(wing => wing.Card.Name == "OpponentCard") is { Card: var right })
                versus.Add(Look.Of(right));
        }
    }

    /// <summary>
    /// Gives the first active node of the type, or null. Without a filter the call yields null,
    /// which differs from false, so the type and being active are enough.
    /// </summary>
    private T? Shown<T>(Func<T, bool>? which = null)
        where T : Widget =>
        World.Scene.Nodes().OfType<T>().FirstOrDefault(node => node.IsActiveInScene && which?.Invoke(node) != false);

    /// <summary>
    /// Being a record, it compares by value: two looks are the same person when both the name and
    /// the picture's name match. Face is null while the avatar has no picture.
    /// </summary>
    private readonly record struct Look(string Name, string? Face)
    {
        public static Look Of(PlayerView view) => new(view.ShownName, view.Avatar.Face.Picture?.Name);
    }

    /// <summary>
    /// A part that is not in the scene counts as not shown, so the search may either hide its parts
    /// or remove them.
    /// </summary>
    private bool IsShown(string name) => World.Scene.Find(name) is Widget { IsVisible: true };

    private string Words(string label) => ((Engine.Ui.Graphics.Label)World.Scene.Find(label)!).Text;

    [Fact]
    public void A_shortfall_shows_over_the_clubs()
    {
        EnterAllIn(coins: 999);

        Game.Until(Target.Text("You need more coins!"));
        Assert.True(UILayer.instance.isDisplayPanel(PanelNames.PVP_MENU));
        Assert.False(Game.Screen.Shows("OpponentCard"));
    }

    /// <summary>
    /// The club's level caps the range from below: at level 9, two down would be 7, but the club
    /// opens at 8, so the range is 8 to 11. In the all-in row the upper end lies ten levels above
    /// the player's, 30 for 20, and not two.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 3)]
    [InlineData(9, 0, 8, 8, 11)]
    [InlineData(20, 1, 17, 18, 30)]
    public void Opponents_are_near_the_players_level_and_never_below_the_clubs(
        int level,
        int allIn,
        int unlock,
        int lowest,
        int highest
    )
    {
        var search = new OpponentSearch(
            new() { lv = level },
            new() { is_all_in = allIn, unlock_level = unlock },
            new Chance(1)
        );

        // Both ends must really turn up among the 300 draws, since the smallest and largest are
        // compared exactly. The fixed seed makes the outcome the same on each run.
        var levels = Enumerable.Range(0, 300).Select(_ => search.Settle().lv).ToList();

        Assert.Equal((lowest, highest), (levels.Min(), levels.Max()));
    }

    [Fact]
    public void Only_a_richer_player_ever_calls_and_then_for_most_of_the_balance()
    {
        var random = new Chance(1);
        List<AllInStake> Draws(long balance) =>
            [.. Enumerable.Range(0, 200).Select(_ => AllInStake.Draw(balance, random))];

        Assert.All(Draws(1499), stake => Assert.Equal(new AllInStake(1499, true), stake));
        // Of 200 draws at 10,000 coins, 20 to 70 must be stakes on which the player is not all in,
        // and those ask for 70 to 95 percent of the balance. At 1499 there are none.
        var calls = Draws(10_000).FindAll(stake => !stake.IsPlayerAllIn);
        Assert.InRange(calls.Count, 20, 70);
        Assert.All(calls, call => Assert.InRange(call.Coins, 7000, 9500));
    }
}
