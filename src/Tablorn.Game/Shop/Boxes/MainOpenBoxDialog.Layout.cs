/*
 * Lays out the box dialog as a chest over its glow, the coin ceiling, the cue line with its info
 * tap, a tip and one action button. Build creates and wires the controls and sets no box data;
 * OnStart later fills in texts, icons and visibility from the bound box. Taps lead to
 * ShowContents, Act and backBtn.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Boxes;

public sealed partial class MainOpenBoxDialog
{
    private readonly Label _titleText = new(TextStyle.Title);
    private readonly ChestView _boxScript = new(168);
    private readonly Label _coinsText = new(TextStyle.Heading);
    private readonly Label _cueCardText = new(TextStyle.Heading);
    /// <summary>
    /// Hidden for a box that can start its unlock; otherwise it holds the running countdown or the
    /// note that another box is unlocking.
    /// </summary>
    private readonly Label _tipsText = DialogParts.Message();
    /// <summary>
    /// These three are assigned inside Build's initializer, so they are null until Build has run,
    /// and OnStart relies on that order.
    /// </summary>
    private Row _cueCardRow = null!;
    private Button _openObj = null!;
    private Tappable _helpObj = null!;

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = _titleText,
            HasRays = true,
            Body = new Column(Spacing.Small)
            {
                Children =
                [
                    new Widget { Children = [new Glow(Palette.Brass.WithAlpha(.45f), 280), _boxScript] },
                    new Row(Spacing.Small) { Children = [_coinsText, new Icon(Icons.Coin, 24)] },
                    _cueCardRow = new Row(Spacing.Small)
                    {
                        Children =
                        [
                            _cueCardText,
                            _helpObj = new Tappable
                            {
                                Name = "helpBtn",
                                Size = new(36),
                                Clicked = ShowContents,
                                Children = [new Icon(Icons.Info, 32)],
                            },
                        ],
                    },
                    _tipsText,
                ],
            },
            Buttons = [_openObj = Button.Primary().Named("openBoxBtn").OnClick(Act)],
            Dismissed = backBtn,
        };
}
