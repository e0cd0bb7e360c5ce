/*
 * Plays the online match on a running table and checks both of its roles: the shooter, whose
 * physics moves the balls and whose samples, drops, groups and verdict go out over the link, and
 * the watcher, whose balls follow what comes in. A test opens the online page, starts a turn in
 * one role, then either strikes or feeds in messages, and reads the table, the match and the
 * link's record of what was sent. The order matters: the turn starts before the balls are lined
 * up, and the shot is finished before its messages are read.
 */
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Modes.Online.Match.Snapshots;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Protocol.Rooms;
using Tablorn.Protocol.Shop;
using Tablorn.Rules;
using Tablorn.Rules.Online;

namespace Tablorn.Game.Tests.Realtime.Match;

public sealed class OnlineTableTests : OnlineTableTest
{
    /// <summary>
    /// Looked up again at each use, so it follows the table now open, which the rack test needs
    /// once it has opened a second one.
    /// </summary>
    private static IEnumerable<BallScript> Balls => Table.allBallScripts.Values;

    [Fact]
    public void The_room_master_publishes_its_rack_and_the_other_device_builds_the_same_table()
    {
        OpenOnline();
        var rack = Assert.IsAssignableFrom<IReadOnlyList<StructBallInitInfo>>(Link.Rack);
        // The cue ball is not part of the rack: 15 numbers here, against the 16 balls that the
        // match keeps in step below.
        Assert.Equal(Enumerable.Range(1, 15), rack.Select(ball => ball.number).Order());
        // The places are copied out before the page goes, so that the second table is compared
        // with the first and not with itself.
        var placed = Balls.ToDictionary(ball => ball.ballInfo.number, ball => ball.Node.Position);
        Assert.All(rack, ball => Assert.Equal(placed[ball.number], ball.position));

        ResourceManager.instance.remove(UIPageNameConstant.GP_REALPVP_GAMEPLAY);
        Game.Wait(0.1);
        // The same game now plays the other device: it is handed the published rack and does not
        // shoot.
        OpenOnline(rack, shoots: false);

        Assert.Equal(placed, Balls.ToDictionary(ball => ball.ballInfo.number, ball => ball.Node.Position));
        Assert.Equal(16, Match.mAllSyncBalls.Count);
        // Seven of each group leave out the black and the cue ball, which make up the 16.
        Assert.Equal((7, 7), (Match.solidBalls.Count, Match.stripedBalls.Count));
    }

    [Fact]
    public void The_watchers_balls_are_moved_by_the_samples_alone_and_the_shooters_by_the_physics()
    {
        OpenOnline(shoots: false);
        Assert.All(Balls, ball => Assert.True(ball.Body.IsKinematic));

        // The turn passes both ways, to show that each turn sets the bodies anew and not just the
        // opening of the table.
        StartTurn(shoots: true);
        Assert.All(Balls, ball => Assert.False(ball.Body.IsKinematic));

        StartTurn(shoots: false);
        Assert.All(Balls, ball => Assert.True(ball.Body.IsKinematic));
    }

    [Fact]
    public void A_shot_is_sampled_judged_and_its_verdict_sent_after_every_sample()
    {
        OpenOnline();
        StartTurn(shoots: true);
        LineUp(3);
        // With the groups settled, the 3 is the shooter's own ball; on an open table this pot
        // would decide the groups as well.
        Match.SetGroups(BallGroup.Solids);

        Strike(InWorld(new(4.6f, 1.9f)).AsVector2() - TableSpace.Centre, power: 12);
        FinishShot();

        var sent = Link.Sent.ToList();
        var verdict = Assert.Single(sent.OfType<Verdict>());
        // A verdict of -2 is no foul: a turn that starts from it gives no ball in hand.
        Assert.Equal(new Verdict(-2, 0), verdict);
        Assert.Contains(new Drop(3, Bed.TopRight), sent);
        var batches = sent.OfType<PVPBallPosList>().ToList();
        // Guards the look at the last batch below, which would throw on an empty list.
        Assert.NotEmpty(batches);
        Assert.Contains(batches.SelectMany(batch => batch.BallPosList), sample => sample.PosType == 1);
        // The link keeps its messages in the order sent, so a verdict after the last batch means
        // that the other side has the whole shot before its outcome.
        Assert.True(sent.IndexOf(batches[^1]) < sent.IndexOf(verdict));
        Assert.True(Match.isTurn2Player_1);
    }

    /// <summary>
    /// Both rows pot the 3 with the same stroke, so only the break makes the difference.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_pot_on_the_open_table_tells_the_other_device_whether_it_decided_the_groups(bool isBreak, bool decides)
    {
        OpenOnline();
        StartTurn(shoots: true);
        if (isBreak)
            LineUpTheBreak(3);
        else
            LineUp(3);

        Strike(InWorld(new(4.6f, 1.9f)).AsVector2() - TableSpace.Centre, power: 12);
        FinishShot();

        // On the break the table stays open, and the message says so with both groups 0.
        Assert.Equal([new Groups(decides)], Link.Of<Groups>());
        Assert.Equal(decides, Match.hasRule);
    }

    [Fact]
    public void The_ring_that_moves_the_cue_ball_shows_only_to_the_player_who_has_it_in_hand()
    {
        OpenOnline();
        Match.BallsAtRest();
        // A marker that was never made and one that is switched off both count as hidden.
        bool RingShown() => World.Scene.Find(FreeBallPointCheck.MarkerName) is { IsActiveInScene: true };

        StartTurn(shoots: false, foul: (int)OnlineTip.OutOfTime);
        Assert.False(RingShown(), "The watcher sees the ring.");
        StartTurn(shoots: true, foul: (int)OnlineTip.OutOfTime);
        Assert.True(RingShown());

        // The other's stroke ends the ball in hand that it placed, and a turn after a fair shot gives none.
        StartTurn(shoots: false, foul: (int)OnlineTip.OutOfTime);
        Facade.Send(NoticeType.PVP_SYNC_HIDE_CUE);
        Game.Wait(0.1);
        StartTurn(shoots: true);
        Assert.False(RingShown(), "The shooter sees the ring without the ball in hand.");
    }

    [Fact]
    public void A_pocket_called_on_one_turn_does_not_judge_the_next()
    {
        OpenOnline();
        StartTurn(shoots: true);
        // The stroke below sends the 3 to the top right pocket, as in the test of the samples.
        // Were this call still standing, the verdict would be a wrong pocket instead of -2.
        Facade.Send(NoticeType.PVP_CHOOSE_POT, "PotDownLeft");
        StartTurn(shoots: true);
        LineUp(3);
        Match.SetGroups(BallGroup.Solids);

        Strike(InWorld(new(4.6f, 1.9f)).AsVector2() - TableSpace.Centre, power: 12);
        FinishShot();

        Assert.Equal(new Verdict(-2, 0), Assert.Single(Link.Of<Verdict>()));
    }

    [Fact]
    public void A_watched_shot_replays_its_samples_and_its_pots_in_the_order_made()
    {
        OpenOnline(shoots: false);
        StartTurn(shoots: false);
        var manager = PVPBallManager.Instance;
        var target = Ball(3).Node.Position + new Vector3(0.5f, 0.25f, 0);
        var batch = new PVPBallPosList();
        batch.BallPosList.Add(Wire.Sample(3, target, Quaternion.Identity, contact: 1));
        manager.AddReceiveBallPosList(batch);
        manager.AddReceiveDrop(5, Bed.TopRight);
        manager.IsVerdictIn = true;
        // No frame has run since the sample, the drop and the verdict were queued, so whatever has
        // changed afterwards was done by the replay.
        Game.Wait(0.5);

        Assert.True(Vector3.Distance(target, Ball(3).Node.Position) <= 1e-4f);
        Assert.True(Ball(5).IsPotted);
        Assert.DoesNotContain(5, Match.mAllSyncBalls.Keys);
        Assert.Equal(1, Match.solidPoted);
        Assert.True(manager.IsReceiveBallPosListEmpty());
    }

    [Fact]
    public void A_return_takes_back_the_servers_table_with_its_counts_and_groups()
    {
        OpenOnline();
        StartTurn(shoots: true);
        RollIn(2);
        Game.Wait(3);
        // The 2 must be gone first, or its return to play below would prove nothing.
        Assert.DoesNotContain(2, Match.mAllSyncBalls.Keys);

        var state = new PVPSyncData
        {
            MasterGoal = 2,
            PlayerGoal = 1,
            AllBallPosList = new PVPBallPosList(),
        };
        var moved = Ball(2).ballInfo.position + new Vector3(-1, 0, 0);
        state.AllBallPosList.BallPosList.Add(Wire.Sample(2, moved, Quaternion.Identity, contact: 0));
        // The groups follow from the bags: the master, whose side this game plays, holds the
        // striped 9 and the other player the solid 4, hence isPlayerSolid false with hasRule true.
        // The 2 potted here no longer counts, so the solids stand at 1 and not 2.
        state.MasterBagBalls.Add(9);
        state.PlayerBagBalls.Add(4);
        Facade.Send(NoticeType.PVP_SYNC_CURRENT_STATUS, state);

        // The sample's place is relative to the ball's parent node, so the parent's own position
        // is added before the table's centre is taken off.
        AssertInPlay(2, (moved + Ball(2).Node.Parent!.WorldPosition).AsVector2() - TableSpace.Centre);
        Assert.Equal((false, true), (Match.isPlayerSolid, Match.hasRule));
        Assert.Equal((1, 1), (Match.solidPoted, Match.stripedPoted));
        Assert.DoesNotContain(Ball(9).Node, Match.stripedBalls);
        Assert.Contains(Ball(2).Node, Match.solidBalls);
        Assert.False(Match.isFirstPole);
    }

    [Fact]
    public void The_shooters_own_cue_force_adds_a_ten_thousandth_of_the_power_to_an_online_stroke()
    {
        // Each call saves the cue before it opens the table and removes the page at its end, so
        // the two strokes differ in force alone.
        float Stroke(int force)
        {
            Saves.ChangeUserInfo(user => user.cue = new CueModel { force = force });
            OpenOnline();
            StartTurn(shoots: true);
            Facade.Send(NoticeType.CUE_CHOOSE_TARGET, InWorld(TableSpace.FootSpot));
            Facade.Send(NoticeType.CUE_BOW, 10f);
            // The speed is taken as soon as the ball moves, before the run down the table can
            // change it.
            Game.Until(() => Table.CueBall!.Body.Velocity != Vector3.Zero, "the stroke");
            var speed = Table.CueBall!.Body.Velocity.Length();
            ResourceManager.instance.remove(UIPageNameConstant.GP_REALPVP_GAMEPLAY);
            Game.Wait(0.1);
            return speed;
        }

        // 0.025 of the power with no force, and 0.035 with the most.
        Assert.Equal(0.035f / 0.025f, Stroke(100) / Stroke(0), 2);
    }
}
