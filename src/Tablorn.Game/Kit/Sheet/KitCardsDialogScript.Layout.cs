/*
 * Builds the sample dialog: four arched cards in a row, with a close button and a Done button that
 * both call backBtn. Build stores the row in _cards while it makes the tree, and OnStart then
 * raises the row's children, so the tree must be built first.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Sheet;

public sealed partial class KitCardsDialogScript
{
    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Large)
        {
            Title = new Label(TextStyle.Title, "Cards"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = _cards =
                new Row(Spacing.Gap)
                {
                    Margin = new() { Top = Spacing.Medium },
                    Children =
                    [
                        Arch(Hue.Blue, Icons.Cues, "Blue"),
                        Arch(Hue.Crimson, Icons.Trophy, "Crimson"),
                        Arch(Hue.Violet, Icons.Spin, "Violet"),
                        Arch(Hue.Green, Icons.Gift, "Green"),
                    ],
                },
            Buttons = [Button.Secondary("Done").OnClick(backBtn)],
        };

    /// <summary>
    /// The rays come first so that they lie behind the icon, and share its offset so that they stay
    /// centred on it.
    /// </summary>
    private static Card Arch(Hue hue, string icon, string title) =>
        new(hue, CardShape.Arch)
        {
            Size = new(208, 320),
            Content =
            [
                new Rays(400) { Y = Spacing.Wide },
                new Icon(icon, 150) { Y = Spacing.Wide },
                new Label(TextStyle.Title, title) { Anchor = Anchor.Bottom, Margin = Spacing.Wide },
            ],
        };
}
