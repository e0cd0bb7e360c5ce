/*
 * Closes a practice game by adding its winner to the series and showing the new score, then either
 * charges for another game or goes to the main menu. The club saved by the practice dialog
 * supplies the fee, so it has to be saved before this starts.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Practice;

/// <summary>Names the winner of a practice game, keeps the score and offers another game.</summary>
public sealed partial class PracticeGameOverDialogScript : Component
{
    public const string PanelName = UIPageNameConstant.DG_PRACTICE_GAME_OVER;

    private CoinsMarketModel cmm = new();

    protected override void OnStart()
    {
        // With no winner recorded, the game counts for the opponent.
        var winner = Sides.Winner ?? Side.Opponent;
        // The series takes in this game before its score is read below, so the text includes the
        // game just finished.
        Series.Current = Series.Current.After(winner);

        cmm = Saves.GetPvpCurCoinsMkData();
        _cost.Text = $"{cmm.single_fee}";
        _content.Text = $"{PlayerName(winner)} {I18N.getText("practice_win")}";
        _scores.Text = Series.Current.Score(" : ");
    }

    private static string PlayerName(Side side) => I18N.getText(side.PracticeName);

    private static void Rack()
    {
        // TryPay leaves the spinner showing for its caller to hide.
        Overlays.HideSpinner();
        Facade.Send(NoticeType.PVP_PRACTICE_AGAIN);
    }

    private void PlayAgain()
    {
        // A refused payment, offline or short of coins, leaves the dialog open for another try.
        if (PracticeFee.TryPay(cmm.single_fee, ShortfallSource.Cue, Rack))
            UILayer.instance.Remove(Node);
    }

    private void GoHome()
    {
        Facade.Send(CommandType.MAIN_START, UIPageNameConstant.PL_PVP_GAME);
        UILayer.instance.Remove(Node);
    }
}
