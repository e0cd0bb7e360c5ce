/*
 * Builds the parts of the in-match screen and wires the buttons of its HUD. The other part of the
 * class fills and drives these fields as notices arrive. The tips and the two chat bubbles exist
 * once Build has run, because its out arguments set them.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Online.Match.Chat;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Modes.Online.Match.Screens;

public sealed partial class RealPvpGameScript
{
    /// <summary>
    /// Made with the screen and not in Build, so SetGameData can write the prize, score and club
    /// without waiting for the layout.
    /// </summary>
    private readonly MatchHud _hud = new();
    private readonly BallMarkers _markers = new();
    private readonly TableBanner _banner = new();
    private readonly VictorySplash _victory = new();
    private PvPBottomTipsScript _tips = null!;
    private ChatTipsScript _playerChat = null!;
    private ChatTipsScript _opponentChat = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build()
    {
        _hud.CueButton.Clicked += OpenCueBag;
        _hud.ChatButton.Clicked += () => UILayer.instance.addPanel(PvpChatScript.PanelName);
        _hud.GuideButton.Active = false;
        return new Widget
        {
            Stretch = Axes.Both,
            Children =
            [
                _markers,
                _hud,
                new TableControls(OpenMenu),
                _banner,
                PvPBottomTipsScript.Create(out _tips),
                MatchHud.ChatBubble(Side.Player, out _playerChat),
                MatchHud.ChatBubble(Side.Opponent, out _opponentChat),
                _victory,
            ],
            Components = [new PvPTopAreaUIUpdate(_hud)],
        };
    }
}
