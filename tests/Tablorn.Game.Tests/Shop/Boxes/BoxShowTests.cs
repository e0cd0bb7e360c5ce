/*
 * Plays the box-opening show with made-up rewards and checks its timing, its final grid, its fast
 * forward and its cards of cue pieces. Play sends the BOX_EFFECT command, waits until the panel
 * exists and hands back the game time, from which the tests measure. They watch the panel through
 * Show, which turns null when the show is over, and count its completion callback in _completions.
 */
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Shop.Boxes;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Tests.Shop.Boxes;

public sealed class BoxShowTests : GameTest
{
    private static readonly BaseBoxModel Copper = new()
    {
        rank = 1,
        type = MallConstants.BOX_HONOUR,
        name = "Copper Chest",
    };

    /// <summary>
    /// Raised by the callback that Play passes along; a finished show must have raised it exactly
    /// once.
    /// </summary>
    private int _completions;

    public BoxShowTests() => Game.SignInToEmptyScreen();

    /// <summary>
    /// Looked up afresh on each use, so it follows the panel from its opening to its removal.
    /// </summary>
    private static BoxEffectPanel? Show => UILayer.instance.Find<BoxEffectPanel>(BoxEffectPanel.PanelName);

    /// <summary>
    /// Each row holds the reward types, the moments at which something new is shown, and the end.
    /// The moments number one more than the rewards, as the last is the empty box. The show ends
    /// nine seconds after it: 16.023 + 9 = 25.023, or 0.683 + 9 = 9.683 for a box with no rewards.
    /// </summary>
    public static TheoryData<int[], double[], double> Timelines =>
        new()
        {
            // Three coin cards, five seconds each, the later ones a third of a second into their step.
            { [1, 1, 1], [0.683, 6.023, 11.023, 16.023], 25.023 },
            // A card of cue pieces stays ten seconds.
            { [8, 1], [0.683, 11.023, 16.023], 25.023 },
            // With nothing in it, the box opens empty at once.
            { [], [0.683], 9.683 },
        };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Each_card_and_the_empty_box_come_at_their_time_and_the_show_ends_by_itself(
        int[] types,
        double[] cardTimes,
        double end
    )
    {
        var start = Play(types);
        var seen = new List<double>();
        // Means that nothing has been shown yet, so a time is noted when ShownCard first moves
        // away from it.
        var last = -1;
        Game.Until(
            () =>
            {
                // The condition is polled while the game runs, so a time is noted when the number
                // changes and not on every poll. Once the panel is gone the pattern no longer
                // matches and the lambda ends the wait.
                if (Show is { ShownCard: var shown } && shown != last)
                {
                    last = shown;
                    seen.Add(World.Clock.Time - start);
                }
                return Show is null;
            },
            "the show to end",
            40
        );

        // Zip stops at the shorter list, so the counts are compared first; otherwise a missing or
        // extra card would go unnoticed.
        Assert.Equal(cardTimes.Length, seen.Count);
        Assert.All(cardTimes.Zip(seen), pair => Assert.Equal(pair.First, pair.Second, 0.04));
        Assert.Equal(end, World.Clock.Time - start, 0.04);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void The_grid_shows_every_reward_once_the_box_is_empty()
    {
        // Two rewards of type 1 and two of type 2 must give two "Coins" and two "Cash" cells:
        // equal rewards are not merged.
        Play([1, 2, 8, 1, 2]);
        Game.Until(Target.Text("Rewards"), 40);

        Assert.Equal(2, Texts.Count(text => text == "Coins"));
        Assert.Equal(2, Texts.Count(text => text == "Cash"));
    }

    [Fact]
    public void A_tap_speeds_the_step_up_until_the_next_card_and_escape_ends_the_show_with_its_completion()
    {
        var start = Play([1, 1, 1]);
        Game.Wait(1);
        Game.Tap("showTap");
        Assert.Equal(BoxEffectPanel.FastForward, World.Clock.TimeScale);
        Game.Until(() => World.Clock.TimeScale == 1, "the time scale to return");
        // Unhurried, the second card comes 6.023 seconds after the start. The limit here is 2.783,
        // so the tap must have shortened the step and not merely changed the scale.
        Assert.True(World.Clock.Time - start < 0.683 + 2.1);

        Game.Press(Key.Escape);
        Game.Until(() => Show is null, "the show to end", 2);
        // Ending early must still run the completion, once, and leave the time scale at normal for
        // the rest of the game.
        Assert.Equal((1, 1f), (_completions, World.Clock.TimeScale));
    }

    /// <summary>A card of pieces: whether the cue is owned, just assembled, and the pieces held after the win.</summary>
    [Theory]
    [InlineData(false, false, 2, new[] { false, true, true, true }, new[] { false, false, true, true })]
    [InlineData(false, false, 1, new[] { true, true, true, true }, new[] { false, true, true, true })]
    [InlineData(true, true, 0, new[] { false, false, false, true }, new[] { false, false, false, false })]
    public void A_card_of_pieces_shows_the_cue_and_lifts_the_cover_of_the_piece_just_won(
        bool isOwn,
        bool isAssembled,
        int held,
        bool[] coveredWhenShown,
        bool[] coveredAtTheEnd
    )
    {
        // Four pieces make the cue. With 2 held after the win, one cover is already off when the
        // card appears and a second is lifted later; with 1 held, all four covers are on at first.
        // A cue just assembled reports 0 held, yet it starts with just the last piece covered and
        // ends with none.
        var cue = new CueModel
        {
            cue_id = 4001,
            rank = 4,
            is_own = isOwn ? MallConstants.YES : MallConstants.NO,
            is_first_synthesis = isAssembled,
            pieces = new() { user_pieces_num = held, synthesis_pieces_num = 4 },
        };
        var start = Play([
            new BaseRewardModel
            {
                type = MallConstants.REWARD_TYPE_CUE_CARD,
                value = 1,
                cue = cue,
            },
        ]);
        // Game time at which the card appears, the base for both moments checked below.
        var card = start + BoxEffectPanel.FirstCardDelay;

        // Subtracting the present time turns a fixed moment into a wait, so delays spent earlier
        // do not add up. The .3 leaves room for the cue box to have appeared.
        Game.Wait(card + BoxEffectPanel.PiecesShowDelay + .3 - World.Clock.Time);
        Assert.True(Show!.CueBox.IsShowCueBox);
        Assert.Equal(coveredWhenShown, Show.CueBox.Covered);

        // Both delays are added even for a cue that is not assembled, so one wait suits all three
        // rows.
        Game.Wait(card + BoxEffectPanel.PieceChoiceDelay + BoxEffectPanel.AssembledDelay + .7 - World.Clock.Time);
        Assert.Equal(coveredAtTheEnd, Show.CueBox.Covered);
    }

    [Fact]
    public void Pieces_of_a_cue_already_owned_show_no_pieces()
    {
        // Owned, but without is_first_synthesis. That flag is what separates this cue from the
        // owned one in the theory above, whose pieces are shown.
        var cue = new CueModel
        {
            cue_id = 4001,
            rank = 4,
            is_own = MallConstants.YES,
            pieces = new() { user_pieces_num = 3 },
        };
        Play([
            new BaseRewardModel
            {
                type = MallConstants.REWARD_TYPE_CUE_CARD,
                value = 1,
                cue = cue,
            },
        ]);
        // Waits a second beyond the moment at which the pieces would appear, so that their absence
        // means something.
        Game.Wait(BoxEffectPanel.FirstCardDelay + BoxEffectPanel.PiecesShowDelay + 1);

        Assert.False(Show!.CueBox.IsShowCueBox);
    }

    /// <returns>The game time at which the show started.</returns>
    private double Play(int[] types) =>
        Play([.. types.Select(type => new BaseRewardModel { type = type, value = 100 })]);

    /// <summary>
    /// The time is read as soon as the panel exists and is the zero point for the expected moments.
    /// The callback counts completions without touching the show.
    /// </summary>
    private double Play(List<BaseRewardModel> rewards)
    {
        Facade.Send(CommandType.BOX_EFFECT, new BoxShow(Copper, rewards, () => _completions++));
        Game.Until(() => Show is not null, "the show to start");
        return World.Clock.Time;
    }
}
