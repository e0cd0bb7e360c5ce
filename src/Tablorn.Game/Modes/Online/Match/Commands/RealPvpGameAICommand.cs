using Tablorn.Game.App.Messaging;
using Tablorn.Game.Modes.Online.Match.Matching;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Table.Shots;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Match.Commands;

/// <summary>
/// Plays a club's game against the computer, which the search found in place of a person. From the versus screen on
/// it is a game of the club against the computer, under the profile that the search showed.
/// </summary>
public sealed class RealPvpGameAICommand : Command<CoinsMarketModel>
{
    protected override void Execute(CoinsMarketModel club)
    {
        AnalysisCore.instance.initalize(AnalysisCore.ANALYSISTYPE.PVP_PLAY);
        new EightBallStart(club)
        {
            AllInStake = GetSingleAllInPay(club),
            Replaces = [RealPvpMatchScript.PanelName],
            PlayerBreaks = () => World.Current.Random.Happens(.5),
        }.Run();
    }

    /// <summary>The all-in stake of each side: the smaller balance, which the game's panel doubles for the prize.</summary>
    public static long GetSingleAllInPay(CoinsMarketModel club) =>
        club.is_all_in == 1 ? Math.Min(Saves.GetUserInfo().coins, Saves.GetPvpOpponentInfo()?.coins ?? 0) : 0;
}
