/*
 * Lays out the free cue screen: the rows with a spinner in the same space, a tip below them, and a
 * help button that opens the rules. Rows are added later by BuildRows, and the panel's other half
 * switches the spinner and the tip.
 */
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Cues.Free;

public sealed partial class FreeCuePanelScript
{
    private readonly Column _rows = new(Spacing.Small) { Stretch = Axes.X };
    private readonly Widget loading = new Spinner() { Active = false };
    private readonly TipPlate _tip = new(
        Palette.Teal,
        new Icon(Icons.Video, 28),
        new Label(
            TextStyle.Strong,
            "Watch a video to borrow one of these cues. After it, all four cost less until midnight."
        )
    );
    /// <summary>
    /// Assigned by the out argument in Build. OnEnable and OnStart both use it, so Build has to run
    /// before them.
    /// </summary>
    private TopMoneyGroupScript _topMoneyScript = null!;

    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() =>
        ShopFrame.Of(
            "Free cues",
            PanelName,
            backBtn,
            new Column(Spacing.Medium)
            {
                Width = 1080,
                Anchor = Anchor.Top,
                Margin = new() { Top = Spacing.Large },
                Children = [new Widget { Stretch = Axes.X, Children = [_rows, loading] }, _tip],
            },
            out _topMoneyScript,
            new RoundButton(Icons.Help) { Name = "rulesBtn" }.OnClick(OpenRules)
        );
}
