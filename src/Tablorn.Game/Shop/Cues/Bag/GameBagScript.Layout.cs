/*
 * Lays out the cue bag as two balances above a scrolling list, with the empty notice and the
 * spinner sharing the list's space. Build leaves the list bare; BuildRows fills it and shows the
 * notice when there are no cues. The close button and a tap on the scrim both run OnClose, which
 * closes the bag, while the back key only hides it.
 */
using Tablorn.Game.App;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop.Cues.Bag;

public sealed partial class GameBagScript
{
    /// <summary>
    /// BuildRows empties and refills this column, so anything else added to it would be lost.
    /// </summary>
    private readonly Column mListView = new(Spacing.Small) { Stretch = Axes.X };
    private readonly Label _coins = new(TextStyle.Strong);
    private readonly Label _cash = new(TextStyle.Strong);
    /// <summary>
    /// Starts hidden; the SHOW_LOADING and HIDE_LOADING notices switch it.
    /// </summary>
    private readonly Widget loading = new Spinner() { Active = false };
    private ScrollPane _scroll = null!;
    private Tappable emptyGroup = null!;
    /// <summary>
    /// Kept so that OnEnable can raise its sorting order when the cue control panel exists.
    /// </summary>
    private DialogFrame _frame = null!;

    [Template(GlobalConstant.DIALOG_PATH + PanelName)]
    private DialogFrame Build()
    {
        _scroll = new ScrollPane(mListView);
        emptyGroup = new Tappable
        {
            Name = "emptyGroup",
            Active = false,
            Children = [new Label(TextStyle.Quiet, "No cues here yet. Tap to look again.")],
        }.OnClick(Reload);
        return _frame = new DialogFrame(DialogSize.Large)
        {
            Title = new Label(TextStyle.Title, "Cues"),
            Body = new Column(Spacing.Medium)
            {
                Stretch = Axes.X,
                Children =
                [
                    new Row(Spacing.Large)
                    {
                        Children =
                        [
                            new Row(Spacing.Small) { Children = [new Icon(Icons.Coin, 26), _coins] },
                            new Row(Spacing.Small) { Children = [new Icon(Icons.Cash, 26), _cash] },
                        ],
                    },
                    new Widget
                    {
                        Stretch = Axes.X,
                        Height = 2.6f * CueRowParts.Pitch,
                        Children = [_scroll, emptyGroup, loading],
                    },
                ],
            },
            CloseButton = RoundButton.Close().OnClick(OnClose),
            ScrimClicked = OnClose,
        };
    }
}
