using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table.State;
using static Tablorn.Game.Ai.Chat.AISendInfoData;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai.Chat;

/// <summary>The computer's small talk during a match. It decides what to say and when; the match panel shows it.</summary>
public sealed class PvpAIStateController : GameScript
{
    private const float TypingSeconds = 2;
    private const float PatienceSeconds = 20;

    // The odds of a remark, as AiSendMessage takes them.
    private const float Rarely = 5;
    private const float Sometimes = 10;
    private const float Always = 100;

    private static readonly ILookup<string, AIBasicReply> m_AIBasicReply = new AIBasicReply[]
    {
        new(GoodLuck, Thanks, 30),
        new(WellPlayed, Thanks, 50),
        new(WellPlayed, Hehe, 50),
        new(NiceCue, Thanks, 50),
        new(NiceCue, Hehe, 50),
        new(Hello, Hello, 30),
        new(OneMoreGame, GottaRun, 20),
    }.ToLookup(reply => reply.useSendinfo);

    /// <summary>A new player's first run of three has yet to be praised.</summary>
    private bool _mIsFirst3Connect = true;
    private IDisposable? _hurryTimer;

    private static GamePlayPointData Counters => GamePlayPointData.Current;

    private static bool IsFirstMatch => Saves.getPvpFinishTimes() <= 0;

    protected override void OnCreate()
    {
        Listen(NoticeType.PVP_SHOW_AI_MSG, SendMsgAfterPlay);
        Listen(NoticeType.PVP_RESET_TIMER, OnNewTurn);
        Listen<string>(NoticeType.PVP_MENTMONITOR_INFO, MoMentmonitorInfo);
        Listen(NoticeType.CUE_BOW, OnStroke);
    }

    protected override void OnStart()
    {
        if (IsFirstMatch)
            Say(50, Hello);
    }

    /// <summary>Remarks on the shot just played. The turn has not been handed on yet.</summary>
    private void SendMsgAfterPlay()
    {
        var playerShot = Match.isTurn2Player_1;
        if (IsFirstMatch && playerShot && Match.isBallOneGoal)
        {
            Match.PraiseFirstPot();
            Say(Always, NiceShot);
        }

        PraiseRun();
        if (playerShot && Counters.isBall8PotedEarly)
            Say(Rarely, Thanks, Unlucky);
        if (!playerShot && Counters.opponentFoul)
            Say(Sometimes, Unlucky, Oops);
        if (Counters.playerNoPotedTimes > 2)
        {
            Counters.playerNoPotedTimes = 0;
            Say(Sometimes, Unlucky);
        }

        if (Counters.playerOneShotPotedCount > 2)
            Say(Sometimes, (670, NiceShot), (330, Amazing), WellPlayed);
        if (Counters.isPlayerShotBall8Failed)
            Say(Rarely, NeverGiveUp, Unlucky);
        if (Counters.isOpponentShotBall8Failed)
            Say(Rarely, Oops, Unlucky);
    }

    private void PraiseRun()
    {
        switch (Counters.playerCombo)
        {
            case 3 when !IsFirstMatch:
                Say(Rarely, (671, WellPlayed), (331, YoureGood), NiceShot);
                break;
            case 3 when _mIsFirst3Connect:
                _mIsFirst3Connect = false;
                Say(60, WellPlayed);
                break;
            case > 4:
                Say(Rarely, YoureGood, WellPlayed);
                break;
        }
    }

    private void OnNewTurn()
    {
        Counters.playerOneShotPotedCount = 0;
        Counters.isPlayerShotBall8Failed = Counters.isOpponentShotBall8Failed = false;
        if (Match.isTurn2Player_1)
            SendMsgAfterSwitch();
        else
            BeforeAiShotBall8();
    }

    private void SendMsgAfterSwitch()
    {
        if (Match.IsCleared(Match.ShooterGroup))
            Say(Rarely, (670, GoodLuck), (330, GiveMeAChance), YoureGood);
        _hurryTimer ??= After(PatienceSeconds, LosePatience, TimeMode.Unscaled);
    }

    private void BeforeAiShotBall8()
    {
        if (Match.IsCleared(Match.ShooterGroup))
            Say(Rarely, (670, Thanks), (330, GoingToWin), Hehe);
    }

    private void LosePatience()
    {
        _hurryTimer = null;
        Say(Sometimes, HurryUp);
    }

    private void OnStroke()
    {
        if (!Match.isTurn2Player_1)
            return;
        _hurryTimer?.Dispose();
        _hurryTimer = null;
    }

    private void MoMentmonitorInfo(string phrase)
    {
        if (!m_AIBasicReply.Contains(phrase))
            return;
        var reply = World.Random.Pick([.. m_AIBasicReply[phrase]]);
        Say(reply.probability, reply.aiReplyinfo);
    }

    /// <summary>Perhaps says one of the phrases, each as likely as the others.</summary>
    private void Say(float probability, params string[] phrases) =>
        AiSendMessage(World.Random.Pick(phrases), probability, TypingSeconds);

    /// <summary>
    /// Perhaps says one of three phrases, by a draw from 0 to 999: the first from one draw up, the second below
    /// another, and the third between them.
    /// </summary>
    private void Say(float probability, (int From, string Phrase) high, (int Below, string Phrase) low, string middle)
    {
        var draw = World.Random.Range(0, 1000);
        var phrase =
            draw >= high.From ? high.Phrase
            : draw < low.Below ? low.Phrase
            : middle;
        AiSendMessage(phrase, probability, TypingSeconds);
    }

    /// <summary>Sends a line after a delay, in <paramref name="probability"/> + 1 cases out of a hundred.</summary>
    private void AiSendMessage(string text, float probability, float delay)
    {
        if (probability > 0 && probability >= World.Random.Range(0, 100))
            After(delay, () => Facade.Send(NoticeType.PVP_AI_CHAT, text));
    }

    private sealed record AIBasicReply(string useSendinfo, string aiReplyinfo, float probability);
}
