using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.Championship.Result;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Championship.Play;

/// <summary>The money side of a championship game. One stake, paid in the first round, covers all three.</summary>
public sealed class ChampionshipSettlement(PVPPanelScript panel, ChampionShipData data)
    : Settlement(panel, data.mMarketModel)
{
    public override bool PaysStake => data.Stage == ChampionShipRoomType.GroupStage;

    protected override void Request(bool won, long bet, int vouchers)
    {
        data.isWin = won;
        data.mRewardModel = null;
        NetworkRequest.Instance.GetChampionReward(
            Club.id,
            won,
            bet,
            data.Stage.Number,
            vouchers,
            reply => Handle(() => PutChampionMarketCB(reply), ShowUnsettled),
            ShowLate
        );
    }

    private void PutChampionMarketCB(CoinsMarketExpendResponse? reply)
    {
        if (reply is null)
        {
            ShowResult();
            return;
        }

        ReportDebut(data.isWin);
        if (reply.data?.data is not { } settled)
        {
            LogUtils.Error("A championship game was settled without a result.");
            ShowUnsettled();
            return;
        }

        CountGains(settled, Saves.GetUserInfo());
        HandOver(settled, ShowResult);
        KeepFirstWin(settled, data.isWin, analyticsSource: Club.id);
        GameGains.Bank(settled);
        data.championShipRoom.currentRoom?.Player = Saves.GetUserInfo();
        ServicePointRequest.instance.ChampionShiopResult(ResultCode.Of(data.isWin));
    }

    /// <summary>
    /// What the game brought, against the record as it stood before it. A won game pays its prize into the totals, less
    /// a first win that the menu presents apart; a lost one pays only the prizes that it lists.
    /// </summary>
    private void CountGains(CoinsMarketExpendModel settled, UserModel before)
    {
        data.mRewardExp = (int)(settled.exp - before.exp);
        if (data.isWin)
        {
            var firstWin = Saves.GetFirstWinCoins();
            var paysFirstWin = settled.reward_list.Any(reward =>
                reward.type == MallConstants.REWARD_TYPE_COINS && reward.value == firstWin
            );
            data.mRewardCoins = settled.coins - before.coins - (paysFirstWin ? firstWin : 0);
            data.mRewardCash = settled.cash - before.cash;
        }
        else
        {
            foreach (var reward in settled.reward_list)
            {
                if (reward.type == MallConstants.REWARD_TYPE_COINS)
                    data.mRewardCoins += reward.value;
                else if (reward.type == MallConstants.REWARD_TYPE_CASH)
                    data.mRewardCash += (int)reward.value;
            }
        }
        data.mRewardModel = settled;
    }

    // Shows the result as though no settlement had come, rather than one that is half read.
    private void ShowUnsettled()
    {
        data.mRewardModel = null;
        (data.mRewardCoins, data.mRewardCash, data.mRewardExp) = (0, 0, 0);
        ShowResult();
    }

    private void ShowResult()
    {
        if (!Panel.IsLeaving && HandsOver())
            Facade.Send(PvpChampionResultCommand.PVP_CHAMPION_RESULT);
    }
}
