using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Modes.LevelUp;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Stakes;

/// <summary>The money side of one game: the stake at its start, and the report of its end that leads to a result screen.</summary>
public abstract class Settlement(PVPPanelScript panel, CoinsMarketModel club)
{
    private const float ResultSeconds = 3;
    private const float ResultSecondsAfterLevelUp = 5;

    /// <summary>The lifetime counters stop here; nothing asks about higher numbers.</summary>
    private const int HighestCount = 100;

    private const int GamesBeforeBigSale = 6;

    private bool _hasHandedOver;

    /// <summary>Whether this game is paid for as it starts.</summary>
    public abstract bool PaysStake { get; }

    protected PVPPanelScript Panel => panel;

    protected CoinsMarketModel Club => club;

    /// <summary>Reports a game that was played to its end.</summary>
    /// <param name="bet">The all-in stake, if this game decides it; otherwise 0.</param>
    /// <param name="vouchers">The event items that were won.</param>
    public void Send(bool won, long bet, int vouchers)
    {
        CountGame(won);
        Request(won, bet, vouchers);
    }

    /// <summary>Reports a game that the player walked out of. No result screen follows.</summary>
    public void Forfeit(int vouchers) =>
        NetworkRequest.Instance.PutCoinsMarket(
            club.id,
            won: false,
            bet: 0,
            vouchers,
            late: ShowLate,
            done: reply =>
            {
                if (reply is null)
                    return;

                CountGame(won: false);
                if (reply.data?.data is { } settled)
                    BankForfeit(settled);
            }
        );

    /// <summary>
    /// Stores what the settlement of a game that was walked out of brought, which no result screen shows: the
    /// experience of the loss, and a new level as news. The next result then counts only its own game.
    /// </summary>
    public static void BankForfeit(CoinsMarketExpendModel settled)
    {
        var isLevelUp = settled.lv > Saves.GetUserInfo().lv;
        if (isLevelUp)
            LevelUpNews.Tell(settled);
        Totals.Store(exp: settled.exp == 0 ? null : settled.exp, level: isLevelUp ? settled.lv : null);
    }

    protected abstract void Request(bool won, long bet, int vouchers);

    /// <summary>
    /// Handles the reply to a settlement. Whatever goes wrong in it, the player is taken on to the result, since the
    /// table cannot be left until then.
    /// </summary>
    protected static void Handle(Action handling, Action showResult)
    {
        try
        {
            handling();
        }
        catch (Exception failure)
        {
            LogUtils.Error($"The settlement of a game could not be handled: {failure}");
            showResult();
        }
    }

    /// <summary>
    /// Banks a settlement that got through only after the result screen had been shown without it, and says what it
    /// brought.
    /// </summary>
    protected static void ShowLate(CoinsMarketExpendModel settled)
    {
        var gains = GameGains.Bank(settled);
        Facade.Send(NoticeType.REFRESH_USER_COINS);
        if (gains.Describe() is { } brought)
            ToastScript.Instance.Show($"Your last game has been settled: {brought}");
    }

    /// <summary>Reports the player's very first game in a club.</summary>
    protected void ReportDebut(bool won)
    {
        if (club.battle_times == 0)
            StatisticsUtils.Instance.OnEvent(
                StatisticsConstants.EVENT_NEW_UNLOCK,
                new() { ["New_Result"] = (int)ResultCode.Of(won), ["Club"] = club.id }
            );
    }

    /// <summary>Stores and celebrates a new level, if there is one, and moves on when the table has been seen long enough.</summary>
    protected void HandOver(CoinsMarketExpendModel? settled, Action showResult)
    {
        var seconds = ResultSeconds;
        if (settled is not null && settled.lv > Saves.GetUserInfo().lv)
        {
            seconds = ResultSecondsAfterLevelUp;
            panel.HideVictory();
            LevelUpDialogScript.Show(settled);
            Saves.ChangeUserInfo(user => user.lv = settled.lv);
        }
        panel.After(seconds, showResult, TimeMode.Unscaled);
    }

    /// <summary>Whether the result is still to be shown: a failure part of the way through may have shown it already.</summary>
    protected bool HandsOver()
    {
        var isFirst = !_hasHandedOver;
        _hasHandedOver = true;
        return isFirst;
    }

    /// <summary>Sets the reward of a club's first win aside, for the menu to present.</summary>
    protected void KeepFirstWin(CoinsMarketExpendModel settled, bool won, int analyticsSource)
    {
        var rewards = GameGains.FirstWinRewards(settled);
        if (!won || club.first_win || rewards.Count == 0)
            return;

        Saves.SaveMarketFirstWin(rewards, club.id, club.title);
        foreach (var reward in rewards)
        {
            if (reward.type == MallConstants.REWARD_TYPE_COINS)
                ServicePointRequest.instance.Assets_Get(analyticsSource, reward.value, 0);
            else if (reward.type == MallConstants.REWARD_TYPE_CASH)
                ServicePointRequest.instance.Assets_Get(analyticsSource, 0, reward.value);
        }
    }

    private static void CountGame(bool won)
    {
        if (!won && Saves.getPvpTotalLostTimes() <= HighestCount)
            Saves.setPvpTotalLostTimes();
        if (Saves.getPvpFinishTimes() <= HighestCount)
            Saves.setPvpFinishTimes();
        if (Saves.getPvpFinishTimes() == GamesBeforeBigSale)
            Saves.SaveIsHomeOrPvpMenuShowBigSale(false);
    }
}
