/*
 * Builds the nine-ball table screen and holds the widgets that the rest of the class drives. Build
 * turns the two HUD seats into player cards with shot clocks, fills the header and wires the
 * buttons. The cards and the chat bubble exist only once it has run, so the notice handlers rely
 * on it having finished.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Tips;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Online.Match.Chat;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Modes.Versus.NineBall;

public sealed partial class NineBallGamePanelScript
{
    private readonly MatchHud _hud = new();
    private readonly VictorySplash _win = new();
    private readonly Icon _target = new(null, 44);

    private SetNineBallPlayUserinfo _player1 = null!;
    private SetNineBallPlayUserinfo _player2 = null!;
    private ChatTipsScript _chatTips = null!;

    private static SetNineBallPlayUserinfo Seat(HudSeat seat)
    {
        // Nobody owns a group of balls here.
        seat.Balls.Active = false;
        // Both seats share one static TimeOut, which needs no seat passed in: it asks Match which
        // side is on turn.
        return seat.Attach(new SetNineBallPlayUserinfo(seat, TimeOut));
    }

    [Template(UILayer.Folder + PanelName)]
    private Widget Build()
    {
        (_player1, _player2) = (Seat(_hud.Player), Seat(_hud.Opponent));
        _hud.ShowClub("9 Ball", "Pot the 9 to win");
        _hud.ShowHeader(new Column(Spacing.Tiny) { Children = [new Label(TextStyle.Label, "Hit first"), _target] });
        _hud.ChatButton.Clicked += () => Open(PvpChatScript.PanelName);
        _hud.GuideButton.Clicked += () => Open(OperateGuideDialog.PanelName);
        _hud.CueButton.Clicked += () => UILayer.instance.AddDialog(UIPageNameConstant.DG_GAMEBAG, gameplay: true);
        return new()
        {
            Stretch = Axes.Both,
            Children =
            [
                _hud,
                new TableControls(() => Open(NineBallGameMenuDialogScript.PanelName)),
                CenterTipsScript.Create(),
                BottomTipScript.Create(),
                MatchHud.ChatBubble(Side.Player, out _chatTips),
                _win,
            ],
        };
    }

    /// <summary>
    /// The icon is a snapshot of the lowest ball number, so this must run again when that may have
    /// changed; OnStart and switchPlayer call it.
    /// </summary>
    private void ShowTarget() => _target.Picture = TableArt.BallIcon(_data.playState.currentMinBallNumber);
}
