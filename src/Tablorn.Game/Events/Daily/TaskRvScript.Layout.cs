/*
 * Builds the video ladder's dialog and draws its rungs. Build runs first and fills _timeText,
 * _rows and _loadingObj, which OnStart and Load then write to. Load sets _rungs and calls
 * DrawRungs, which makes one Row for each rung. A tap on a row's button goes to Climb, and what it
 * changes on the server shows here once the list is loaded and drawn again.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Events;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Events.Daily;

public sealed partial class TaskRvScript
{
    private const float ListHeight = 420;

    private Label _timeText = null!;
    private Column _rows = null!;
    private Widget _loadingObj = null!;
    private readonly GiftBoxStage _giftBox = new();

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        var frame = new DialogFrame(DialogSize.Medium)
        {
            Title = new Label(TextStyle.Title, "Video rewards"),
            Dismissed = backBtn,
            Body = new Column(Spacing.Medium)
            {
                Stretch = Axes.X,
                Children =
                [
                    _timeText = new Label(TextStyle.Quiet),
                    new Widget
                    {
                        Stretch = Axes.X,
                        Height = ListHeight,
                        Children =
                        [
                            new ScrollPane(_rows = new Column(Spacing.Small) { Stretch = Axes.X }),
                            _loadingObj = new Spinner().Hidden(),
                        ],
                    },
                ],
            },
        };
        // The gift box opens over the whole card, its buttons too.
        frame.Card.Add(_giftBox);
        return frame;
    }

    /// <summary>
    /// Runs after each successful Load. The old rows are destroyed first; otherwise each refresh
    /// would add a second ladder below the first.
    /// </summary>
    private void DrawRungs()
    {
        _rows.DestroyChildren();
        foreach (var (rung, index) in _rungs.Select((rung, index) => (rung, index)))
            _rows.Add(Row(rung, index));
    }

    private Card Row(RewardGradientModel rung, int index)
    {
        // A box shows fixed words instead of the rung's reward text. A type that is neither cash
        // nor box, coins included, falls to the coin icon.
        var (picture, amount) = rung.reward_type switch
        {
            MallConstants.REWARD_TYPE_CASH => (Icons.Cash, rung.reward),
            MallConstants.REWARD_TYPE_OLD_BOX => (Icons.Box, "Surprise box"),
            _ => (Icons.Coin, rung.reward),
        };
        var button = Button.Primary("Collect", ButtonSize.Small).WithIcon(Icons.Video).Named($"rung{index + 1}Btn");
        // Status 1 alone can be tapped. Status 0 is relabelled as collected just below; any other
        // status keeps the Collect label but stays disabled on a Night card.
        button.Interactable = rung.status == 1;
        if (rung.status == 0)
            (button.Text, button.Icon, button.Look) = ("Collected✔", null, ButtonLook.Secondary);
        button.OnClick(() =>
        {
            // Disabled before Climb, so that a second tap cannot start another video for the same
            // rung. An enabled button comes back with the row that the next DrawRungs makes.
            button.Interactable = false;
            Climb(rung);
        });

        return new Card(rung.status == 1 ? Hue.Teal : Hue.Night)
        {
            Stretch = Axes.X,
            Height = 72,
            Content =
            [
                new Row(Spacing.Large)
                {
                    Stretch = Axes.X,
                    Padding = new(Spacing.Large, Spacing.Small),
                    Children =
                    [
                        new Label(TextStyle.Subtitle, $"{index + 1}") { Width = 36 },
                        new Icon(picture, 48),
                        new Label(TextStyle.Heading, amount) { Stretch = Axes.X, Align = Anchor.Left },
                        button,
                    ],
                },
            ],
        };
    }
}
