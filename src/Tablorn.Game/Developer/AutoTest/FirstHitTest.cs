using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Modes;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Menu;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Developer.AutoTest;

/// <summary>
/// Plays one short scenario over and over, with nobody at the screen: it enters the club whose prize reads "100",
/// places the cue ball, aims and strikes, leaves through the menu and the exit dialog, and starts again. Every step
/// is a delayed call of one group, so that <see cref="end"/> stops the scenario wherever it is.
/// </summary>
public sealed class FirstHitTest : INormalTest
{
    public const string Group = "FirstHit";

    private const string Prize = "100";
    private const int MostRetries = 5;
    private const float Power = 40;
    private const double Aim = 10.0;

    /// <summary>Where the cue ball is put, under the node "Balls": behind the head string, near the lower cushion.</summary>
    private static readonly Vector2 CueSpot = new(-5, -2.35f);

    /// <summary>How many times the club list has been looked for in vain; it is never reset.</summary>
    private int _times;

    /// <summary>Completed rounds, for the log.</summary>
    private int _rounds;

    public void action() => chooseClub();

    public void end() => DelayInvoke.cancelAll(Group);

    private static void Later(float seconds, Action step) => DelayInvoke.call(step, seconds, Group);

    private void chooseClub()
    {
        switch (ModesSurface.EnterClubOfPrize(Prize))
        {
            case null:
                if (++_times <= MostRetries)
                    Later(1, chooseClub);
                return;
            case false:
                LogUtils.Info($"The first-hit test found no club whose prize reads {Prize}, and stops");
                return;
            case true:
                Later(8, place);
                return;
        }
    }

    private void place()
    {
        if (GameController.instance.CueBall is not { } cue)
        {
            Later(1, place);
            return;
        }

        if (cue.Node.FindComponent<FreeBallScript>() is { } hand)
            hand.setPostion(CueSpot);
        else
            cue.Respot(CueSpot);
        Facade.Send(NoticeType.CUE_SET_POS);
        Later(0.5f, aim);
    }

    private void aim()
    {
        Facade.Send(NoticeType.CUE_ROTATE_ANGLE, Aim);
        Later(2, strike);
    }

    private void strike()
    {
        Facade.Send(NoticeType.CUE_BOW, Power);
        Later(15, openMenu);
    }

    private void openMenu()
    {
        Press(ModesSurface.EightBallScreen, "menuBtn");
        Later(1, leaveMenu);
    }

    private void leaveMenu()
    {
        Press(UILayer.instance.Find<GameMenuDialogScript>(GameMenuDialogScript.PanelName)?.Node, "leaveBtn");
        Later(1, confirmLeaving);
    }

    private void confirmLeaving()
    {
        Press(UILayer.instance.Find<ExitDialogScript>(ExitDialogScript.PanelName)?.Node, "leaveBtn");
        LogUtils.Info($"The first-hit test has played round {++_rounds}");
        Later(2, chooseClub);
    }

    /// <summary>Clicks a button of a screen by its name, as a finger would; nothing when it is not showing.</summary>
    private static void Press(Node? screen, string button) =>
        screen
            ?.SelfAndDescendants()
            .OfType<Pressable>()
            .FirstOrDefault(node => node.Name == button && node.IsActiveInScene)
            ?.Click();
}
