using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Stakes;

/// <summary>The stake and the settlement of a game in a coin, festival or all-in club.</summary>
public sealed class ClubSettlement(PVPPanelScript panel, CoinsMarketModel club, long allInStake)
    : Settlement(panel, club)
{
    // The count goes on to the four games after which the club menus may recommend a cue.
    private const int HighestBattleCount = 3;

    // One stake covers a whole all-in series.
    public override bool PaysStake => Club.IsAllIn ? Series.Current.IsFirstGame : !Match.IsFromRv;

    protected override void Request(bool won, long bet, int vouchers) =>
        NetworkRequest.Instance.PutCoinsMarket(
            Club.id,
            won,
            bet,
            vouchers,
            reply => Handle(() => PutMarketCallback(reply, won), () => ShowResult(null)),
            ShowLate
        );

    private void PutMarketCallback(CoinsMarketExpendResponse? reply, bool won)
    {
        if (Saves.GetPvpBattleCount() <= HighestBattleCount)
            Saves.SavePvpBattleCount(Saves.GetPvpBattleCount() + 1);
        if (reply is null)
        {
            ShowResult(null);
            return;
        }

        ReportDebut(won);
        if (Saves.GetUserInfo().IsBeginner)
            TutorialReports.GameEnded(ResultCode.Of(won));

        var settled = reply.data?.data;
        HandOver(settled, () => ShowResult(settled));
        if (settled is not null)
            KeepFirstWin(settled, won, AssetCause.FirstWin);
    }

    private void ShowResult(CoinsMarketExpendModel? settled)
    {
        if (!Panel.IsLeaving && HandsOver())
            Facade.Send(CommandType.PVP_GAME_RESULT, new(settled, Club, Club.IsAllIn ? allInStake : Club.single_fee));
    }
}
