/*
 * Shows the invitation to the level mode over a dark backdrop, with a tapping hand as a prompt. A
 * tap on the backdrop only removes the panel, while a tap on the card removes it and opens the
 * level map, provided that the network check passes.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Home.Lobby;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>Invites the player to the level mode. A tap beside its card declines.</summary>
public sealed class GuidePvePanel : Component
{
    public const string PanelName = "GuidePVEPanel";

    /// <summary>
    /// Hidden until SetPveGuideData gives it a text, so the card never shows an empty count.
    /// </summary>
    private readonly Pill mPvePlayerNum = new(icon: Icons.Person) { Active = false };

    public void SetPveGuideData(string players) => (mPvePlayerNum.Text, mPvePlayerNum.Active) = (players, true);

    private static void Close() => UILayer.instance.removePanel(PanelName);

    private static void Accept()
    {
        // When the check fails, the panel stays open and the player can try again or decline.
        if (!NetworkGate.Require())
            return;

        Close();
        Facade.Send(CommandType.PVE_MAP_START, new(UILayer.HomePanel));
    }

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() =>
        new()
        {
            Children =
            [
                new Pressable
                {
                    // The backdrop fills the screen and comes first among the children, with the
                    // card after it, so it takes the taps that fall beside the card.
                    Stretch = Axes.Both,
                    Clicked = Close,
                    Children = [new Box(Palette.Ink.WithAlpha(.8f)) { Stretch = Axes.Both }],
                },
                new ModeArch("Solo Tour", "Home/solo-tour", mPvePlayerNum) { Name = "guideSoloBtn", Clicked = Accept },
                new GuideHand(isTapping: true),
            ],
        };
}
