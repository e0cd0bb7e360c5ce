using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Rules;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Pockets;

/// <summary>
/// A pocket of the eight-ball and tutorial tables. In eight-ball it assigns the groups and decides the game at the
/// moment that the black drops.
/// </summary>
public sealed class PotScript : PocketScript
{
    protected override void Take(BallScript ball)
    {
        // TODO(online): report pots and groups to the room
        // TODO(levels): count a level's pots and hand out this pocket's marker
        switch (TableMode)
        {
            case kBattleModelType.kPvp:
                TakeEightBall(ball);
                break;
            case kBattleModelType.kGuid:
                TakeTutorialBall(ball);
                break;
        }

        Sink(ball);
    }

    private static void TakeTutorialBall(BallScript ball)
    {
        GuidOnceBowData.Current.enterBall.Add(ball.ballInfo.id);
        if (ball.IsCueBall)
            return;

        GuidController.instance.potedCount++;
        GuidController.instance.allBools.Remove(ball.Node);
        GameController.instance.Unregister(ball);
    }

    // A black on the open table leaves the shooter with the stripes, none of them down: it loses.
    private static void AssignGroups(BallGroup? potted)
    {
        PVPOnceBowData.Current.thisTimesHasRule = true;
        Match.AssignGroups(potted);
        if (potted is not null)
            Facade.Send(NoticeType.PVP_HAS_RULE);
    }

    private void TakeEightBall(BallScript ball)
    {
        PVPOnceBowData.Current.intoPots(ball.ballInfo.number, Node.Name);
        if (ball.IsCueBall)
            Match.PotCueBall();
        else
            TakeObjectBall(ball);

        // The eight-ball table plays the drop a second time over the first, so that its pots sound fuller.
        Sfx.Pocket.Play();
    }

    private void TakeObjectBall(BallScript ball)
    {
        var number = ball.ballInfo.number;
        var group = BallNumbers.GroupOf(number);
        if (!Match.hasRule && !Match.isFirstPole)
            AssignGroups(group);

        if (group is not null)
            Match.PotGroupBall(ball.Node, group.Value);
        else if (Match.hasRule)
            JudgeBlack(ball);
        else
            Match.PotBlackEarly();

        GameController.instance.Unregister(ball);
        Facade.Send(NoticeType.UI_UPDATE_PVP_BALLS, number);
        Facade.Send(NoticeType.UI_INTO_BALLS);
    }

    private void JudgeBlack(BallScript black)
    {
        var pottedEarlier =
            Match.ShooterGroup == BallGroup.Solids ? Match.potSolidCountThisTime : Match.potStripedCountThisTime;
        var touched = OnceBowData.Current.CueBallContacts.Contains(black.Node.Tag);
        Match.PotBlack(
            legally: EightBallJudge.BlackWins(Match.Shooter, pottedEarlier > 0, touched, Match.choosePot, Node.Name)
        );
    }
}
