/*
 * Builds the widget tree of the screen and holds the parts that the rest of the panel drives. Two
 * templates share one Build, so a championship opens the same layout under its own panel name.
 * Most parts exist from construction, but the tips and the chat bubbles are filled in by Build,
 * which must therefore have run before anything is shown in them.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Tips;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Modes.Online.Match.Chat;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Modes.Versus.EightBall;

public sealed partial class PVPPanelScript
{
    /// <summary>
    /// Half of this width, 200, goes into the box's offset along with the margin. A box placed by
    /// its centre then begins one margin to the right of the button's own offset.
    /// </summary>
    private const float CueTipRoom = 400;

    private readonly MatchHud _hud = new();
    private readonly BallMarkers _markers = new();
    private readonly TableBanner _banner = new();
    private readonly VictorySplash _victory = new();
    private readonly SpeechBubble _cueTip = new(Anchor.Left) { Anchor = Anchor.Left };
    private PvPBottomTipsScript _tips = null!;
    private ChatTipsScript _playerChat = null!;
    private ChatTipsScript _opponentChat = null!;

    [Template(UILayer.Folder + PanelNames.PVP_CHAMPIONSHIP)]
    private Node BuildChampionship() => Build();

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        _hud.CueButton.Clicked += OpenCueBag;
        _hud.ChatButton.Clicked += () => UILayer.instance.addPanel(PvpChatScript.PanelName);
        _hud.GuideButton.Clicked += OpenGuide;
        return new Widget
        {
            Stretch = Axes.Both,
            Children =
            [
                _markers,
                _hud,
                new TableControls(OpenMenu),
                new Widget
                {
                    Width = CueTipRoom,
                    Offset = _hud.CueButton.Offset + new Vector2(CueTipRoom / 2 + Spacing.Margin, 0),
                    Children = [_cueTip],
                },
                _banner,
                PvPBottomTipsScript.Create(out _tips),
                BottomTipScript.Create(),
                MatchHud.ChatBubble(Side.Player, out _playerChat),
                MatchHud.ChatBubble(Side.Opponent, out _opponentChat),
                _victory,
            ],
            Components = [new PvPTopAreaUIUpdate(_hud)],
        };
    }
}
