/*
 * Checks the overlays that lie above the screens: questions, the spinner, the loading screen, the
 * mask and the bottom tips. Most are raised through Overlays, the mask by its notice. The game's
 * clock is then moved on by exact waits or frames, and the tests read the visible texts or ask
 * UILayer which panels exist, so the numbers in the waits are part of what is checked.
 */
using Tablorn.Game.App.Loading;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Tips;

namespace Tablorn.Game.Tests.App.Panels;

public sealed class OverlayTests : ShellTest
{
    private const string Spinner = "Loading/NormalLoading";

    [Fact]
    public void A_question_fills_in_its_defaults_and_its_answer_may_ask_another()
    {
        I18N.init();
        var answers = new List<bool>();
        // The empty title and the missing "no" label fall back to their defaults, while "Go" is
        // kept. Only the second question writes to answers, so one false is expected.
        Overlays.Confirm(_ => Overlays.Confirm(answers.Add, "Again", "Really?"), "", "Log out?", "Go");
        Game.Until("yesBtn");
        Assert.Equal(["Please confirm", "Log out?", "No", "Go"], Texts);

        Game.Tap("yesBtn");
        Game.Until(Target.Text("Really?"));
        Assert.Contains("Really?", Texts);

        Game.Tap("noBtn");
        Game.Until(() => Texts.Count == 0, "the questions to close");
        Assert.Equal([false], answers);
        Assert.Empty(Texts);
    }

    [Fact]
    public void The_spinner_lingers_briefly_when_hidden_and_its_time_out_reaches_a_later_one()
    {
        Overlays.ShowSpinner();
        Game.Wait(1);
        Overlays.HideSpinner();
        Game.Wait(0.1);
        Assert.True(UILayer.instance.existPanel(Spinner));
        // The spinner is still up 0.1 seconds after it was hidden and gone at 0.3.
        Game.Wait(0.2);
        Assert.False(UILayer.instance.existPanel(Spinner));

        Game.Wait(20);
        Overlays.ShowSpinner();
        // The second spinner appears 21.3 seconds after the first. It is still there at 29.8 and
        // gone at 30.4, so it ends on the first one's time-out, about 9 seconds into its own life.
        Game.Wait(8.5);
        Assert.True(UILayer.instance.existPanel(Spinner));
        Game.Wait(0.6);
        Assert.False(UILayer.instance.existPanel(Spinner));
    }

    [Fact]
    public void The_loading_screen_waits_at_forty_percent_until_the_load_has_finished()
    {
        var starts = 0;
        Overlays.ShowLoadingScreen(() => starts++);
        Game.Wait(5);
        Assert.Equal(1, starts);
        Assert.Contains("40%", Texts);

        Facade.Send(NoticeType.COMMON_TRANS_LOADING_FINISH);
        // The bar needs frames to run from 40% to 100%, and the screen closes a few frames after
        // that.
        Game.Step(45);
        Assert.Contains("100%", Texts);
        Game.Step(6);
        Assert.Empty(Texts);
    }

    [Fact]
    public void The_mask_runs_its_action_while_it_is_dark_and_then_leaves()
    {
        var darkness = 0f;
        // Reads the mask's opacity from inside the action, the moment at which the screen must be
        // fully covered.
        Action change = () => darkness = UtilTransform.instance.getFrontUI()!.Children[0].Alpha;

        Facade.Send(MaskLoadingCommand.LOADING_MASK, new(true, change));
        Game.Wait(1);

        Assert.Equal(1, darkness, 0.01);
        Assert.False(UILayer.instance.hasActivePanel());
    }

    [Fact]
    public void Bottom_tips_take_turns_in_the_order_of_their_arrival()
    {
        UtilTransform.instance.getUIRoot().Add(BottomTipScript.Create());
        Overlays.BottomTip("one");
        Overlays.BottomTip("two", BottomTipScript.BottomTipsType.Warning);
        Overlays.BottomTip("three");

        // Starts the checks in the middle of a tip's turn. They fall at 1.5, 4.52 and 7.54
        // seconds, and at 10.56 nothing may be left.
        Game.Wait(1.5);
        foreach (var tip in (string[])["one", "two", "three"])
        {
            Assert.Equal([tip], Texts);
            Game.Wait(3.02);
        }
        Assert.Empty(Texts);
    }
}
