using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Clubs;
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
        NetworkRequest.Instance.GetChampionReward(Club.id, won, bet, data.Stage.Number, vouchers, PutChampionMarketCB);
    }

    private void PutChampionMarketCB(CoinsMarketExpendResponse? reply)
    {
        if (reply is not null)
            ReportDebut(data.isWin);
        if (reply?.data?.data is not { } settled)
        {
            ShowResult();
            return;
        }

        HandOver(settled, ShowResult);
        KeepFirstWin(settled, data.isWin, analyticsSource: Club.id);
        Bank(settled);
        ServicePointRequest.instance.ChampionShiopResult(ResultCode.Of(data.isWin));
    }

    private void Bank(CoinsMarketExpendModel settled)
    {
        var gains = GameGains.Bank(settled);

        data.mRewardModel = settled;
        (data.mRewardCoins, data.mRewardCash, data.mRewardExp) = (
            gains.Coins ?? 0,
            gains.Cash ?? 0,
            (int)(gains.Exp ?? 0)
        );
        data.championShipRoom.currentRoom?.Player = Saves.GetUserInfo();
    }

    private void ShowResult()
    {
        if (!Panel.IsLeaving)
            Facade.Send(CommandType.PVP_CHAMPION_RESULT);
    }
}
