/*
 * Runs the table lesson and decides where the player goes after it. The start sends NEW_PLAYER to
 * build the table and notes in GuidController where the lesson was opened from. The end clears the
 * table and branches on that source. An online player from the versus screen first asks the server
 * for a trial cue, and OnGiftAnswer carries on from there to the first club or home.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Home;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Shop;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>The lesson at the table. A new player leaves it with a gift cue, for the first club.</summary>
public sealed class Stage1 : INewPlayer
{
    private const int Number = 1;
    private const int GiftSource = 2;
    private const string GiftMessage =
        "You're ready for your first game! A cue is free for you for 24hours. \nCome and Play now!";

    // As the analytics number them.
    private const int Finished = 1;
    /// <summary>
    /// Equal to NotSent but never mixed with it: this one goes to Result, NotSent to the is_Sent
    /// step.
    /// </summary>
    private const int Skipped = 2;
    private const int NotSent = 2;

    /// <summary>
    /// Lets end do its work once per instance. A restart adds a new Stage1 to the list, so it
    /// begins as false.
    /// </summary>
    private bool isEnd;

    private static GuidController Lesson => GuidController.instance;

    public void action(string caller, kOpenGuidSouceType source)
    {
        // Runs when the guide panel has been added, so the count that end reports starts from 0 at
        // the finished table.
        Action ready = () => Lesson.shotCount = 0;
        Facade.Send(NewPlayerCommand.NEW_PLAYER, new(caller, Number, ready));
        // Kept until end, which picks the next screen by it.
        Lesson.openGuidSouceType = source;
        if (source != kOpenGuidSouceType.kPvpUi)
            return;

        TutorialReports.Step("is_enterTutorial");
        TutorialReports.Milestone("is_entertutorial");
    }

    public void end(bool isSkipped)
    {
        if (isEnd)
            return;

        // Set before the work, so that a second call cannot report a result or ask for a gift
        // again.
        isEnd = true;
        StopPlay();
        switch (Lesson.openGuidSouceType)
        {
            case kOpenGuidSouceType.kPvpUi when IsOnline:
                TutorialReports.Result(isSkipped ? Skipped : Finished, Lesson.shotCount);
                NetworkRequest.Instance.TryOutCue(ShopSurface.TYPE_PVP_BATTLE3, OnGiftAnswer);
                break;
            // Reached only offline, as the guarded case above takes online players. There is no
            // report and no gift request, and the player goes to the map instead.
            case kOpenGuidSouceType.kPvpUi:
                RemoveGamePlayCommand.CloseEverything();
                NewPlayerCore.instance.complete();
                Facade.Send(CommandType.PVE_MAP_START, new("", OpensNextLevel: true));
                break;
            case kOpenGuidSouceType.kSetup:
                RemoveGamePlayCommand.CloseEverything();
                Facade.Send(HomeSurface.SETTINGS_START, GuideGamePanelScript.NodeName);
                break;
        }
    }

    /// <summary>The lesson is the same whichever mode the player chooses.</summary>
    public void operate(int choice) { }

    /// <summary>Leaves a bare table. A skip can come in the middle of a shot, which must not be judged.</summary>
    private static void StopPlay()
    {
        Lesson.isHasMovePos = false;
        UtilMethod.instance.clearTable();
        CueControls.ShowCue(false);
        ResourceManager.instance.get<GamePlayScript>(UIPageNameConstant.GP_GAMEPLAY)?.removeGamePlay();
        UILayer.instance.removePanel(TutorialDialogScript.PanelName);
        UILayer.instance.removePanel(GuideGamePanelScript.PanelName);
    }

    private static void OnGiftAnswer(TryCueResponse? reply)
    {
        // No answer at all: the battle count stays as it is and the player goes home.
        if (reply is null)
        {
            GoHome();
            return;
        }

        // Counts for an answer with or without a gift, so a count of 0 becomes 1 even when no cue
        // was given.
        Saves.SavePvpBattleCount(Saves.GetPvpBattleCount() + 1);
        // A cue_id of 0 means no gift even when isOk is true.
        if (reply is { isOk: true, data: { cue_id: not 0 } gift })
        {
            Present(gift);
            return;
        }

        TutorialReports.Step("is_Sent", NotSent);
        EnterFirstClub();
    }

    private static void Present(CueModel gift)
    {
        TutorialReports.Step("is_Sent");
        TutorialReports.Milestone("is_Sent");
        Saves.saveTryOutCue();
        Saves.SetShowBagRedDot(true);
        // Only a gift already marked as in use replaces the user's cue; the offer below is shown
        // either way.
        if (gift.is_use == MallConstants.YES)
            Saves.ChangeUserInfo(user => user.cue = gift);
        ShopSurface.OfferCue(
            ShopSurface.TYPE_PVP_BATTLE3,
            gift.cue_id,
            GiftSource,
            "Play Now",
            GiftMessage,
            _ => EnterFirstClub()
        );
    }

    private static void EnterFirstClub()
    {
        RemoveGamePlayCommand.CloseEverything();
        // A false result means that no club was entered, so home is the fallback. CloseEverything
        // then runs a second time, from GoHome.
        if (!UtilMethod.instance.GotoFirstPvpClub(GuideGamePanelScript.NodeName))
            GoHome();
    }

    /// <summary>The table's own screens go with it: a lesson skipped offline never reached the club that clears them.</summary>
    private static void GoHome()
    {
        RemoveGamePlayCommand.CloseEverything();
        NewPlayerCore.instance.complete();
        Facade.Send(CommandType.MAIN_START, null);
    }
}
