/*
 * Confirms that the player wants to leave, then turns the answer into a notice, so the screen that
 * hears it does the leaving. Build makes the labels with the wording for an entry fee, and
 * OnStart, which needs them, rewrites them for the all-in club. The club also decides in Leave
 * which notice goes out.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.Menu;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Online.Match.Screens;

/// <summary>Asks before the player leaves a real-time game, which loses it, or an all-in series between its games.</summary>
public sealed class RealPvpExitGameScript : DialogLayer
{
    public const string PanelName = "Dialog/" + UIPageNameConstant.DG_REALPVP_EXITGAME;

    private Label _titleText = null!;
    private Label _contentText = null!;
    private CoinsMarketModel _club = new();
    /// <summary>
    /// Matters in the all-in club alone: leaving from the result screen goes back to the coins
    /// market, as no game is left to lose.
    /// </summary>
    private bool _isResult;

    public static void Open(CoinsMarketModel club, bool fromResult = false) =>
        UILayer.instance.addPanel<RealPvpExitGameScript>(
            PanelName,
            dialog => (dialog._club, dialog._isResult) = (club, fromResult),
            gameplay: true
        );

    /// <summary>Keeps playing.</summary>
    public override void backBtn() => CloseWith(() => Facade.Send(TableNotices.CUE_OPERA, CueOpera.Free));

    protected override void OnCreate() =>
        Listen(
            NoticeType.PVP_RESET_TIMER,
            () =>
            {
                // The game runs on behind the question, so a turn that begins meanwhile has the
                // cue put away again. Once the dialog is closing this must stop, or it could undo
                // the Free that backBtn sends.
                if (!IsClosing)
                    Facade.Send(TableNotices.CUE_OPERA, CueOpera.Away);
            }
        );

    protected override void OnStart()
    {
        if (_club.is_all_in != 1)
            return;
        _contentText.Text = "You will lose the game and prize!";
        _titleText.Text = "Are you sure to leave？";
    }

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        LeaveQuestion.Frame(
            _contentText = DialogParts.Message("You will lose the game and your entry fee."),
            leave: () => CloseWith(Leave),
            stay: backBtn,
            out _titleText
        );

    private void Leave()
    {
        if (_club.is_all_in != 1)
        {
            Facade.Send(NoticeType.PVP_EXIT_GAME_AND_GET_RESULT);
            ServicePointRequest.instance.PVPplay_Click(MatchClick.Leave);
        }
        else if (_isResult)
            Facade.Send(NoticeType.PVP_BACKTO_COINS_MARKET);
        else
            Facade.Send(NoticeType.PVP_EXIT_GAME_AND_GET_RESULT);
    }
}
