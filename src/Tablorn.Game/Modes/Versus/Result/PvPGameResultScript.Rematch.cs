/*
 * Plays out an opponent whose answer is drawn in advance. OpenRematch settles rematchResult when
 * the result opens, and timers then let the opponent speak or leave. A tap on rematch passes the
 * daily limit, the opponent's patience and the entry fee before AskForRematch acts on the stored
 * answer. StartGame ends the path of a rematch, and LeaveFor that of a new opponent.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Modes.Online.Match.Commands;
using Tablorn.Game.Modes.Versus.Clubs.Entry;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.State;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Result;

// The next game: against the same opponent, who makes up its mind as the screen opens, or against a new one.
public sealed partial class PvPGameResultScript
{
    private const string WANT_PLAY_AGAIN = "I want to play again";
    private const string AI_LEFT_ROOM = "Opponent left the room";
    private const string Thinking = "...";

    private const double AcceptChance = .61;
    /// <summary>
    /// About .307. With AcceptChance, the opponent asks first in about .61 * .307 = 19% of games
    /// that it did not leave.
    /// </summary>
    private const double AskFirstChance = 31.0 / 101;
    private const long PatienceMs = 30_000;
    private const int RackUpSeconds = 2;

    private long enterResultTime;

    /// <summary>The opponent would play again.</summary>
    private bool rematchResult;

    private static void Report(RematchStep step) =>
        ServicePointRequest.instance.Rematch(step, GamePlayPointData.Current.gameId());

    private void OpenRematch()
    {
        bottomBtnGroup.Active = true;
        enterResultTime = TimeUtils.GetCurrentTimeUnix();
        // Drawn once and kept, so the timers here and the later tap on rematch agree. An opponent
        // that has left refuses whatever the draw says.
        rematchResult = World.Random.Happens(AcceptChance) && !Outcome.OpponentLeft;
        if (!rematchResult)
            After(World.Random.Range(2, 5), ShowOpponentGone);
        else if (World.Random.Happens(AskFirstChance))
            After(World.Random.Range(2, 5), () => _stage.Opponent.Say(WANT_PLAY_AGAIN));
    }

    private void onRematch()
    {
        Report(NextStep.Rematch);
        if (!MayPlayToday(ResultClick.Rematch))
            return;

        Report(RematchStep.Asked);
        // Patience overrides the draw: a tap 31 seconds after opening finds the opponent gone,
        // even if rematchResult is true.
        if (TimeUtils.GetCurrentTimeUnix() - enterResultTime >= PatienceMs)
        {
            ShowOpponentGone();
            loadRematchAds();
        }
        else if (Saves.GetUserInfo().coins < _mCmm.single_fee)
        {
            NoCoinsDialogScript.Show(Currency.Coins, _mCmm.single_fee, ShortfallSource.Club);
            Report(RematchStep.Refused);
        }
        else
        {
            AskForRematch();
        }
    }

    private void AskForRematch()
    {
        rematchBtn.Interactable = switchPlayerBtn.Interactable = videoAdsBtn.Interactable = false;
        _stage.Player.Say(WANT_PLAY_AGAIN);
        if (!_stage.Opponent.IsSpeaking)
            _stage.Opponent.Say(Thinking);
        // A refusal needs no timer here. The one set in OpenRematch still runs ShowOpponentGone,
        // which enables the button for a new opponent again.
        if (!rematchResult)
        {
            loadRematchAds();
            return;
        }

        // With back hidden, backBtn returns at once, so the player cannot leave between the
        // request and the start.
        _stage.Back.Active = false;
        var answerSeconds = World.Random.Range(1, 4);
        After(answerSeconds, () => _stage.Opponent.Say(WANT_PLAY_AGAIN));
        // Counted from the tap, not from the answer: an answer after 3 seconds starts the game
        // after 5.
        After(answerSeconds + RackUpSeconds, StartRematch);
    }

    private void StartRematch()
    {
        // A video pays for one game only.
        Match.ClearVideoEntry();
        Report(RematchStep.Started);
        StartGame();
    }

    private void ShowOpponentGone()
    {
        _stage.Opponent.Say(AI_LEFT_ROOM);
        (rematchBtn.Interactable, switchPlayerBtn.Interactable, videoAdsBtn.Interactable) = (
            false,
            true,
            !_showVideoAds
        );
        switchPlayerBtn.Look = ButtonLook.Primary;
        Report(RematchStep.Refused);
    }

    private void onChangePlayer()
    {
        Report(NextStep.NewOpponent);
        if (isBackBtnClick || !MayPlayToday(ResultClick.NewOpponent))
            return;

        if (Saves.GetUserInfo().coins < _mCmm.single_fee)
        {
            // Too few coins for the fee, so the tap counts as going back, with the interstitial
            // that may bring.
            backBtn();
            return;
        }

        Match.ClearVideoEntry();
        var matchmaking = OnlineShare.Draw(fromLevelTwo: false)
            ? RealPvpMatchCommand.REALPVP_START_MATCH
            : CommandType.PVP_MATCH;
        LeaveFor(() => Facade.Send(matchmaking, new(Node.Name, _mCmm)));
    }

    /// <summary>
    /// Reports the tap if play is allowed, or else shows the limit dialog. The caller must stop on
    /// false.
    /// </summary>
    private bool MayPlayToday(ResultClick tap)
    {
        if (_isGameCanPlayToday)
            TutorialReports.ResultClicked(tap);
        else
            ClubEntry.showLimitDialog(_mCmm);
        return _isGameCanPlayToday;
    }
}
