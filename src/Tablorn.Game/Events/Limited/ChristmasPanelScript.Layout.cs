/*
 * Lays out the Christmas night screen: back and rules buttons round a card with the picture, the
 * titles, the time left and a row of caps. The labels, the spinner and the item list are fields
 * because the panel's logic writes to them later, when the server's data arrives in Fill. Build
 * has to run before that, since Tiers fills the item list while the row is made, and Fill draws no
 * cap for an empty list.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Limited;

public sealed partial class ChristmasPanelScript
{
    public const string Picture = "event_6.png";
    /// <summary>
    /// Fill pairs tiers with caps up to the shorter count: of eight tiers the last two are not
    /// drawn.
    /// </summary>
    private const int Caps = 6;

    private readonly Label _titleText = new(TextStyle.Display) { Name = "titleText" };
    private readonly Label _smailTitleText = new(TextStyle.Heading) { Name = "subtitleText" };
    private readonly Label _activeTime = new(TextStyle.Strong) { Name = "timeText" };
    /// <summary>
    /// Starts hidden; OnEnable and Claim show it, and Fill, Collected or an unpaid claim hides it.
    /// </summary>
    private readonly Spinner _loding = new(56) { Floating = true, Active = false };
    private readonly List<ChristmasNightItem> _itemRewardList = [];

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new ScreenFrame
        {
            Title = "Christmas Night",
            Back = RoundButton.Back().OnClick(backBtn),
            Trailing = [new RoundButton(Icons.Help) { Name = "ruleBtn" }.OnClick(OpenRules)],
            Body = new Card(Hue.Night, CardShape.Grand)
            {
                Size = new(1260, 580),
                Margin = new() { Top = Spacing.Medium },
                Content =
                [
                    new Column(Spacing.Gap)
                    {
                        Padding = Spacing.Wide,
                        Children =
                        [
                            new Row(Spacing.Wide)
                            {
                                Children =
                                [
                                    new Image(ResourcesUtils.GetMainSalesPicture(Picture)) { Size = new(170, 122) },
                                    new Column(Spacing.Small)
                                    {
                                        Align = Anchor.Left,
                                        Children =
                                        [
                                            _titleText,
                                            _smailTitleText,
                                            new Row(Spacing.Small)
                                            {
                                                Children = [new Icon(Icons.Clock, 28), _activeTime],
                                            },
                                        ],
                                    },
                                ],
                            },
                            new Row(Spacing.Gap) { Children = [.. Tiers()] },
                        ],
                    },
                    _loding,
                ],
            },
        };

    /// <summary>
    /// Runs lazily, as the spread in Build reads it. Reading it a second time would append six more
    /// items to the list.
    /// </summary>
    private IEnumerable<Widget> Tiers()
    {
        for (var i = 0; i < Caps; i++)
        {
            // Items are added in index order, so item i of the list is the cap of tier i, as Fill
            // expects.
            yield return ChristmasNightItem.Build(out var item, i);
            _itemRewardList.Add(item);
        }
    }
}
