namespace Tablorn.Game.Modes.Single.Practice;

/// <summary>Names the winner of a practice game, keeps the score and offers another game.</summary>
public sealed partial class PracticeGameOverDialogScript : Component
{
    public const string Path = "Dialog/PracticeGameOverDialog";

    private CoinsMarketModel cmm = new();

    protected override void OnStart()
    {
        var match = PVPController.instance;
        var hasFirstWon = match.gameResult == GlobalDef.kGameResult.kPWin;
        if (hasFirstWon)
            match.ourScore++;
        else
            match.enemyScore++;

        cmm = SaveManager.Instance.GetPvpCurCoinsMkData();
        _cost.Text = $"{cmm.single_fee}";
        _content.Text = $"{PlayerName(hasFirstWon)} {I18N.getText("practice_win")}";
        _scores.Text = $"{match.ourScore} : {match.enemyScore}";
    }

    private static string PlayerName(bool isFirst) =>
        I18N.getText(isFirst ? "practice_player_one" : "practice_player_two");

    private static void Rack()
    {
        Overlays.HideSpinner();
        Facade.Send(NoticeType.PVP_PRACTICE_AGAIN);
    }

    private void PlayAgain()
    {
        if (PracticeFee.TryPay(cmm.single_fee, ShortfallSource.Cue, Rack))
            UILayer.instance.Remove(Node);
    }

    private void GoHome()
    {
        Facade.Send(CommandType.MAIN_START, UIPageNameConstant.PL_PVP_GAME);
        UILayer.instance.Remove(Node);
    }
}
