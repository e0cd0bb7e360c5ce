/*
 * Builds the guide panel: a dimmed layer with a glow, a working eight-ball card and a welcome
 * bubble, and beside that layer a tapping hand. The layer is kept in _overHome so that setShowType
 * can switch it off as a whole, while the hand stays for both types. Card, glow and hand take
 * their places from MenuPanelScript.EightBallPlace, so a change there moves them together.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Home.Lobby;

public sealed partial class ForceGuidePanelScript
{
    /// <summary>On the card's button, past its word.</summary>
    private static readonly Vector2 PlayButtonEnd = MenuPanelScript.EightBallPlace + new Vector2(-62, -164);

    /// <summary>Over the chests, which a first launch has none of, rather than over the titles of the other modes.</summary>
    private static readonly Vector2 BubblePlace = new(0, -300);

    private readonly GuideHand _guide = new(isTapping: true);
    /// <summary>
    /// Begin has to stay static, because a field initializer cannot refer to an instance method.
    /// </summary>
    private readonly EightBallCard _pvpBtn = new()
    {
        Name = "guideMatchBtn",
        Offset = MenuPanelScript.EightBallPlace,
        Clicked = Begin,
    };
    /// <summary>
    /// Assigned by Build, which must run before setShowType.
    /// </summary>
    private Widget _overHome = null!;

    [Template(UILayer.Folder + PanelName)]
    private Widget Build() =>
        new()
        {
            Stretch = Axes.Both,
            Children =
            [
                _overHome = new Widget
                {
                    Stretch = Axes.Both,
                    Children =
                    [
                        new Scrim(.8f),
                        new Glow(Palette.Gold.WithAlpha(.4f), 900) { Offset = MenuPanelScript.EightBallPlace },
                        _pvpBtn,
                        new GuideBubble("Welcome to Tablorn", "Your table is waiting. Play your first game of 8 Ball!")
                        {
                            Offset = BubblePlace,
                        },
                    ],
                },
                _guide,
            ],
        };
}
