/*
 * Builds a fixed page of eight-ball rules in a medium dialog. Each entry of the rules table passes
 * through Paragraph, which turns it into a heading with a wrapped text below, and Build stacks the
 * results in one column. The content is all set while building, so nothing has to be filled in
 * afterwards.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Dialogs;

/// <summary>The rules of eight-ball, on one page.</summary>
public sealed class ComRulesDialog : DialogLayer
{
    public const string PanelName = UIPathConstant.DIALOG_COM_RULES;

    /// <summary>
    /// Shown from top to bottom in this order. A text may hold bold tags, since Paragraph makes its
    /// label rich; a heading goes to SectionHeading without that setting.
    /// </summary>
    private static readonly (string Heading, string Text)[] Rules =
    [
        ("The aim", "Pot all seven balls of your group, solids or stripes, and then the <b>8-ball</b>."),
        ("Your turn", "Hit a ball of your own group first. You stay at the table for as long as you pot one."),
        (
            "Fouls",
            "Potting the cue ball, hitting the wrong ball or none, reaching no rail after contact, or running out "
                + "of time gives your opponent <b>ball in hand</b>."
        ),
        ("The 8-ball", "Pot it too early, with a foul, or in a pocket that you did not call, and you <b>lose</b>."),
    ];

    /// <summary>
    /// A new entry in Rules appears on the page without a change here.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Medium)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Rules"),
            Body = new Column(Spacing.Large) { Stretch = Axes.X, Children = [.. Rules.Select(Paragraph)] },
            Dismissed = backBtn,
        };

    private static Column Paragraph((string Heading, string Text) rule) =>
        new(Spacing.Tiny)
        {
            Stretch = Axes.X,
            Children =
            [
                new SectionHeading(rule.Heading),
                new Label(TextStyle.Body, rule.Text)
                {
                    Rich = true,
                    Wrap = true,
                    Stretch = Axes.X,
                    Align = Anchor.Left,
                },
            ],
        };
}
