using Tablorn.Drive.Playing;
using Tablorn.Engine.Input;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Startup;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Events.Spin;
using Tablorn.Game.Modes.Single.LuckyShot;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Drive;

/// <summary>Stretches of play that many tests begin with.</summary>
public static class Journeys
{
    /// <summary>In a championship the next opponent may have a whole game to finish first.</summary>
    private const double LongestWaitForGame = 240;

    /// <summary>Long enough for the card to open, or to close.</summary>
    private const double LuckyShotCardSeconds = 0.6;

    /// <summary>Sits through the intro and the splash screen, until the logged-in player is sent on.</summary>
    public static void SignIn(this GameDriver game)
    {
        game.Until(() => Splash() is not null, "the splash screen");
        game.Until(() => Splash() is null or { HasRouted: true }, "the login");
        game.Step(2);

        static SplashPanelScript? Splash() => UILayer.instance.Find<SplashPanelScript>(SplashPanelScript.PanelName);
    }

    /// <summary>Signs in as a player who has been through the guide, and waits until the home screen is at rest.</summary>
    /// <param name="closesWheel">Closes the day's wheel, which the first arrival brings, as a player would.</param>
    public static void ReachHome(this GameDriver game, bool closesWheel = true)
    {
        SaveManager.Instance.setGuideState(PrefsConstants.KEY_GUIDE_PVP_STATE_OPEN, true);
        game.SignIn();
        // Only now, or the splash screen would not register the player as new today.
        SaveManager.Instance.setGuideState(PrefsConstants.KEY_GUIDE_STATE_OPEN, true);
        game.Until(() => UILayer.instance.isDisplayPanel(UILayer.HomePanel) || IsOnLuckyShot(), "the home screen");
        game.LeaveLuckyShot();
        game.Until(() => UILayer.instance.isDisplayPanel(UILayer.HomePanel), "the home screen");
        game.Wait(1);
        if (closesWheel)
            game.CloseDaysWheel();
    }

    /// <summary>Closes the wheel that the first arrival of the day brings, as a player would.</summary>
    public static void CloseDaysWheel(this GameDriver game)
    {
        if (!UILayer.instance.existPanel(SpinDialogScript.PanelName))
            return;

        game.Tap("closeBtn");
        game.Until(() => !UILayer.instance.existPanel(SpinDialogScript.PanelName), "the wheel to close");
        // What closing asks of the server, the red dots among it, lands before the home screen counts as at rest.
        game.Wait(1);
    }

    /// <summary>
    /// The day's second launch opens the lucky shot while a shot is left. Like a player who is not in the mood, this
    /// waits for its card, closes it and goes home.
    /// </summary>
    public static void LeaveLuckyShot(this GameDriver game)
    {
        if (!IsOnLuckyShot())
            return;
        game.Until(() => UILayer.instance.existPanel(LuckyShotStartDialog.PanelName), "the lucky shot's card");
        game.Wait(LuckyShotCardSeconds);
        game.Press(Key.Escape);
        game.Wait(LuckyShotCardSeconds);
        game.Press(Key.Escape);
    }

    private static bool IsOnLuckyShot() => UILayer.instance.existPanel(LuckyShotGamePanel.PanelName);

    /// <summary>Signs in and closes whatever opens then, so that a dialog can be tried on its own.</summary>
    public static void SignInToEmptyScreen(this GameDriver game)
    {
        game.SignIn();
        game.Wait(1);
        UILayer.instance.removeAllDialogPanel();
        game.Step();
    }

    /// <summary>Makes a request as the player, and waits for its reply.</summary>
    public static TReply Ask<TReply>(this GameDriver game, Action<Action<TReply?>> request)
        where TReply : class
    {
        TReply? reply = null;
        var hasEnded = false;
        request(answer => (reply, hasEnded) = (answer, true));
        game.Until(() => hasEnded, "the server's reply");
        return reply ?? throw game.Failure("The server did not answer.");
    }

    /// <summary>Opens the matchmaking of a coin club from the home screen, without going through its menu.</summary>
    public static void EnterClub(this GameDriver game, int clubId = ClubIds.First)
    {
        var clubs = game.Ask<CoinsMarketResponse>(done =>
            NetworkRequest.Instance.GetCoinsMarket(ClubKind.Coin, done)
        ).data?.data;
        var club = clubs?.Find(listed => listed.id == clubId) ?? throw game.Failure($"There is no club {clubId}.");
        SaveManager.Instance.SaveCKAIConfigs(club.win_rate_control);
        Facade.Send(CommandType.PVP_MATCH, new(UILayer.HomePanel, club));
        game.Step(2);
    }

    /// <summary>Signs in, enters the first club and waits until its game has begun.</summary>
    public static void ReachMatch(this GameDriver game)
    {
        game.ReachHome();
        game.EnterClub();
        game.UntilMatchBegins();
    }

    /// <summary>Begins an eight-ball game of the first club against the computer, and waits until the player may break.</summary>
    public static void ReachOwnBreak(this GameDriver game)
    {
        game.ReachHome();
        game.BreakFromHome();
    }

    /// <summary>From the home screen, begins the eight-ball game of <see cref="ReachOwnBreak"/>.</summary>
    public static void BreakFromHome(this GameDriver game)
    {
        SaveManager.Instance.SaveAIUserInfo(
            new()
            {
                name = "Odessa",
                lv = 1,
                avatar_url = "2",
            }
        );
        new EightBallStart(new CoinsMarketModel { id = ClubIds.First }) { PlayerBreaks = () => true }.Run();
        game.UntilMatchBegins();
        game.UntilCanShoot();
    }

    /// <summary>Waits for the next versus screen, and then until it has opened on the table.</summary>
    public static void UntilMatchBegins(this GameDriver game)
    {
        game.Until(IsVersusScreenUp, "the versus screen", LongestWaitForGame);
        game.Until(() => !IsVersusScreenUp(), "the table");
    }

    /// <summary>Presses the back key, and answers the question that it brings with "leave".</summary>
    public static void Leave(this GameDriver game)
    {
        game.Press(Key.Escape);
        game.Tap("leaveBtn");
    }

    /// <summary>Decides the running game at once, as the developer switch or a potted 9 does.</summary>
    /// <exception cref="DriveException">No table is in play.</exception>
    public static void EndMatch(this GameDriver game, bool won)
    {
        game.World.MakeCurrent();
        if (GameController.instance.CueBall is not { IsDestroyed: false })
            throw game.Failure("No game is running.");
        if (GameController.instance.battleModelType == GlobalDef.kBattleModelType.kNineBallUnReal)
        {
            PVPController.instance.EndGame();
            Facade.Send(NoticeType.PVP_GAME_OVER, won);
        }
        else
        {
            Facade.Send(NoticeType.GM_PVP_WIN_OR_LOSE, won);
        }

        game.Step();
    }

    /// <summary>
    /// On a result screen, asks for a rematch until it is granted. An opponent who refuses is changed for a new one, and
    /// that game is won at once.
    /// </summary>
    public static void Rematch(this GameDriver game)
    {
        while (true)
        {
            game.Until("rematchBtn");
            if (!HasOpponentLeft())
            {
                game.Tap("rematchBtn");
                game.Until(() => IsVersusScreenUp() || HasOpponentLeft(), "the opponent's answer");
                if (IsVersusScreenUp())
                    return;
            }

            game.Tap("switchPlayerBtn");
            game.UntilMatchBegins();
            game.EndMatch(won: true);
        }

        bool HasOpponentLeft() =>
            game.Screen.Texts().Any(text => text.EndsWith("left the room", StringComparison.Ordinal));
    }

    private static bool IsVersusScreenUp() => UILayer.instance.existPanel(PvpTransitionPanelScript.PanelName);
}
