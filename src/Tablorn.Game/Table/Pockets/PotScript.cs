using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Pockets;

/// <summary>
/// A pocket of the eight-ball and tutorial tables. In eight-ball it assigns the groups and decides the game at the
/// moment that the black drops.
/// </summary>
public sealed class PotScript : PocketScript
{
    /// <summary>The bonus marker that this pocket carries on a level's table.</summary>
    public kPotShowType potShowType { get; set; }

    protected override void Take(BallScript ball)
    {
        switch (TableMode)
        {
            case kBattleModelType.kPvp:
                TakeEightBall(ball);
                break;
            case kBattleModelType.kRealPvp:
                TakeOnlineBall(ball);
                break;
            case kBattleModelType.kGuid:
                TakeTutorialBall(ball);
                break;
            case kBattleModelType.kPve:
                TakeLevelBall(ball);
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

    private void TakeLevelBall(BallScript ball)
    {
        PVEOnceBowData.Current.enterBall.Add(ball.ballInfo.id);
        if (ball.IsCueBall)
            return;

        if (potShowType != kPotShowType.kNull && PVEOnceBowData.Current.potShowTypel == kPotShowType.kNull)
        {
            PVEOnceBowData.Current.potShowTypel = potShowType;
            Facade.Send(NoticeType.PVE_HANDHEART, potShowType);
        }

        PVEController.instance.potedCount++;
        PVEController.instance.allBools.Remove(ball.Node);
        GameController.instance.Unregister(ball);
        Facade.Send(NoticeType.UI_UPDATE_PVE_BALLS);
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

    /// <summary>
    /// A pot of a match over the network. The shooter's table tells the other of it; a watched table sees it only as the
    /// shooter's table did, and takes the groups from the shooter's word.
    /// </summary>
    private void TakeOnlineBall(BallScript ball)
    {
        var table = GameController.instance;
        if (!table.IsWatching)
            table.Link?.SendDrop(ball.ballInfo.number, Node.Name);
        else if (!ball.IsCueBall && Match.TakeHeardGroups())
            Facade.Send(NoticeType.PVP_HAS_RULE);

        TakeEightBall(ball);
        if (!ball.IsCueBall)
            Match.PotFollowedBall(ball.ballInfo.number);
    }

    private void TakeObjectBall(BallScript ball)
    {
        var number = ball.ballInfo.number;
        var group = BallNumbers.GroupOf(number);
        // The shooter's table decides the groups, and tells the other device after every pot on the open table,
        // that the break leaves open too.
        if (!Match.hasRule && !GameController.instance.IsWatching)
        {
            if (!Match.isFirstPole)
                AssignGroups(group);
            GameController.instance.Link?.SendGroups(!Match.isFirstPole && group is not null);
        }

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
        var touched = OnceBowData.Current.CueBallContacts.Contains(black.Node.Tag);
        Match.PotBlack(legally: Match.BlackWins(touched, Node.Name));
    }
}
