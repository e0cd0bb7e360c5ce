/*
 * Builds the widget tree of the shop's front page: a frame with the money bar, and under it a
 * column of three lines of doors. Build runs the doors through small helpers: Door makes a wide
 * tile, Narrow changes its shape, Tagged lays a promotion tag over it, and Line sets the results
 * side by side. Build also fills the money bar field and puts the two tag fields into the tree, so
 * it has to run before OnEnable, which refreshes the bar and hands both tags to the replies of the
 * server. Taps end in Open, in a notice, or in the handlers of the class's other half.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Events;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Shop;

public sealed partial class MallPanelScript
{
    /// <summary>
    /// Shared by Door and Tagged: the wrapper around a tagged tile must be as high as the tile
    /// itself, or the tag would no longer sit on the tile's corner.
    /// </summary>
    private const float TileHeight = 150;
    /// <summary>
    /// The side of one face before scaling. Faces derives the rest from it: a figure 144 wide and
    /// 72 high, side faces moved 36 to the left and right, and drawn at .86, about 62.
    /// </summary>
    private const float FaceSize = 72;

    /// <summary>
    /// Avatar numbers from left to right: 3 stands left, 2 in the middle and 5 right. Faces reads
    /// exactly three entries, and adds the middle one last so that it is drawn over its neighbours.
    /// </summary>
    private static readonly int[] FacesOnTheDoor = [3, 2, 5];

    /// <summary>
    /// Made with the panel and hidden until Show finds something to tell. The instance placed in
    /// the tree must be this one, since the reply that OnEnable asks for writes to the field.
    /// </summary>
    private readonly PromotionTag _coinsTagGroup = new() { Name = "coinsTag" };
    private readonly PromotionTag _cashTagGroup = new() { Name = "cashTag" };
    /// <summary>
    /// Null until Build receives it through the out argument of ShopFrame.Of; OnEnable uses it
    /// without a check.
    /// </summary>
    private TopMoneyGroupScript _topMoneyScript = null!;

    /// <summary>
    /// Tied to the panel by its template name. The handlers passed here run on a tap, after the
    /// tree is complete. The first and last lines hold two wide doors, the middle one four narrow
    /// doors, of which coins and cash are wrapped for their tags.
    /// </summary>
    [Template(UILayer.Folder + PanelName)]
    private ScreenFrame Build() =>
        ShopFrame.Of(
            "Shop",
            PanelName,
            backBtn,
            new Column(Spacing.Large)
            {
                Width = 1180,
                Margin = new() { Top = Spacing.Wide },
                Anchor = Anchor.Top,
                Children =
                [
                    Line(
                        Door("cueBtn", "Cues", "Buy, equip and upgrade", Hue.Teal, Icons.Cues, OpenCues),
                        Door("freeCueBtn", "Free cue", "A video lends one", Hue.Green, Icons.Video, OpenFreeCues)
                    ),
                    Line(
                        Narrow(
                            Door(
                                "boxBtn",
                                "Boxes",
                                "Pieces and prizes",
                                Hue.Violet,
                                Icons.BoxEpic,
                                () => Open(PanelNames.MALL_BOX_START)
                            )
                        ),
                        Tagged(
                            Narrow(
                                Door(
                                    "coinBtn",
                                    "Coins",
                                    "Packs of coins",
                                    Hue.Amber,
                                    Icons.CoinPile,
                                    () => Open(PanelNames.MALL_COIN_START)
                                )
                            ),
                            _coinsTagGroup
                        ),
                        Tagged(
                            Narrow(
                                Door(
                                    "cashBtn",
                                    "Cash",
                                    "Packs of cash",
                                    Hue.Green,
                                    Icons.CashPile,
                                    () => Open(PanelNames.MALL_CASH_START)
                                )
                            ),
                            _cashTagGroup
                        ),
                        Narrow(
                                Door(
                                    "avatarBtn",
                                    "Avatars",
                                    "A new face",
                                    Hue.Blue,
                                    Icons.Person,
                                    () => Open(PanelNames.MALL_AVATAR_START)
                                )
                            )
                            .With(door => door.Figure = Faces())
                    ),
                    Line(
                        Door("offersBtn", "Offers", "For a limited time", Hue.Crimson, Icons.Sale, OpenOffers),
                        Door(
                            "getFreeBtn",
                            "Free rewards",
                            "Tasks and gifts",
                            Hue.Teal,
                            Icons.Rewards,
                            static () => Facade.Send(EventsSurface.TASK_DIALOG)
                        )
                    ),
                ],
            },
            out _topMoneyScript
        );

    /// <summary>Three faces of the shop, fanned out, the middle one in front.</summary>
    private static Widget Faces() =>
        new()
        {
            Size = new(FaceSize * 2, FaceSize),
            Children =
            [
                Face(FacesOnTheDoor[0], -FaceSize * .5f, .86f),
                Face(FacesOnTheDoor[2], FaceSize * .5f, .86f),
                Face(FacesOnTheDoor[1], 0, 1),
            ],
        };

    /// <summary>
    /// The number becomes the text that looks up the picture, so 3 asks for "3". x is the shift
    /// from the figure's middle, negative to the left.
    /// </summary>
    private static AvatarView Face(int avatar, float x, float scale) =>
        new AvatarView(FaceSize)
        {
            Floating = true,
            X = x,
            Scale = new(scale),
        }.With(view => view.Face.Picture = ResourcesUtils.GetAvatars($"{avatar}"));

    /// <summary>
    /// Passes this page as the screen being left, which the opened shop keeps as its way back.
    /// </summary>
    private static void Open(string shop) => CommandType.Open(shop, PanelName);

    private static Row Line(params Widget[] doors) => new(Spacing.Large) { Stretch = Axes.X, Children = doors };

    /// <summary>
    /// The action is handed to WhenOnline and not set as a plain click, so each door, the free
    /// rewards one included, shares the same network condition. Tiles start wide; Narrow switches
    /// that afterwards.
    /// </summary>
    private static ModeTile Door(string name, string title, string caption, Hue hue, string picture, Action open) =>
        new ModeTile(title, hue)
        {
            Name = name,
            Caption = caption,
            Subject = picture,
            Height = TileHeight,
            IsNarrow = false,
        }.WhenOnline(open, null);

    /// <summary>A door with a tag on its top right corner, over the frame.</summary>
    private static Widget Tagged(ModeTile door, PromotionTag tag)
    {
        (tag.Anchor, tag.Offset) = (Anchor.TopRight, new(Spacing.Small, -Spacing.Medium));
        // The wrapper takes the tile's place in the line, hence the same stretch and height. The
        // tag comes after the door among the children so that it is drawn on top.
        return new Widget
        {
            Stretch = Axes.X,
            Height = TileHeight,
            Children = [door, tag],
        };
    }

    /// <summary>
    /// Changes the tile it is given and returns that same tile, so that the call can be nested in
    /// Tagged or followed by With.
    /// </summary>
    private static ModeTile Narrow(ModeTile tile)
    {
        tile.IsNarrow = true;
        return tile;
    }
}
