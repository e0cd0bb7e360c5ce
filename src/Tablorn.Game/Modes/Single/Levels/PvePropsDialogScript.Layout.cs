/*
 * Builds the small dialog that offers the undo and the pass side by side and wires their clicks to
 * Undo and Pass. Build also fills _revocationBtn, so it has to run before SetAllowRevocation or
 * Undo touches the button.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.Levels;

public sealed partial class PvePropsDialogScript
{
    /// <summary>
    /// Sits on the pass button; updateProps writes the saved number of passes into it.
    /// </summary>
    private readonly RedDot _passCount = new();
    /// <summary>
    /// Null until Build assigns it inside the row. Its Interactable state doubles as the record of
    /// whether an undo is allowed.
    /// </summary>
    private Button _revocationBtn = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        var pass = Button.Positive(I18N.getText("pve_pass_title")).WithIcon(Icons.Next).Named("passBtn").OnClick(Pass);
        pass.Add(_passCount);
        return new(DialogSize.Small)
        {
            Title = new Label(TextStyle.Title, I18N.getText("pve_props_title")),
            Body = new Column(Spacing.Medium)
            {
                Children =
                [
                    DialogParts.Message(I18N.getText("pve_props_text")),
                    new Row(Spacing.Large)
                    {
                        Children =
                        [
                            _revocationBtn = Button
                                .Primary(I18N.getText("pve_undo_title"))
                                .WithIcon(Icons.Refresh)
                                .Named("revocationBtn")
                                .OnClick(Undo),
                            pass,
                        ],
                    },
                ],
            },
            Dismissed = backBtn,
        };
    }
}
