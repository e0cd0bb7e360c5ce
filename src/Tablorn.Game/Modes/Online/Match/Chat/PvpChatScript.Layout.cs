using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table.Controls;

namespace Tablorn.Game.Modes.Online.Match.Chat;

public sealed partial class PvpChatScript
{
    /// <summary>The list's card.</summary>
    public const string CardName = "quickChat";

    private const float PanelWidth = 280;

    // Half a row, and the arrow under it, show that the list goes on.
    private const float VisibleRows = 10.5f;
    private const float ArrowSize = 22;

    private readonly Icon _moreBelow = new(Icons.Down, ArrowSize) { Name = "moreBelow", Tint = Palette.BrassLight };

    private readonly RecyclingList<ChatItemScript> mListView = new(
        Axis.Y,
        ChatItemScript.Pitch,
        () => new ChatItemScript(),
        (row, index) => row.Show(ChatDataMgr.Get.GetItemDataByIndex(index))
    )
    {
        Stretch = Axes.X,
        Height = VisibleRows * ChatItemScript.Pitch,
    };

    [Template(UILayer.Folder + PanelName)]
    private Widget Build() =>
        new()
        {
            Stretch = Axes.Both,
            Children =
            [
                // Beside the power bar, which the player may want while the list is open, under the top bar and
                // over the turn's tip, and placed from the centre as the table and its controls are.
                new Card(Hue.Teal)
                {
                    Name = CardName,
                    Offset = new(
                        TableControls.PowerBarRight + Spacing.Medium + PanelWidth / 2,
                        ChatItemScript.Pitch / 2 - Spacing.Margin
                    ),
                    Width = PanelWidth,
                    BlocksInput = true,
                    Content =
                    [
                        new Column(Spacing.Small)
                        {
                            Stretch = Axes.X,
                            Margin = Spacing.Large,
                            Children = [Heading(), mListView, _moreBelow],
                        },
                    ],
                },
            ],
        };

    private Row Heading() =>
        new(Spacing.Small)
        {
            Stretch = Axes.X,
            Children =
            [
                new Icon(Icons.Chat, 28),
                new Label(TextStyle.Subtitle, "Quick chat"),
                new Spacer(),
                RoundButton.Close().OnClick(backBtn),
            ],
        };
}
