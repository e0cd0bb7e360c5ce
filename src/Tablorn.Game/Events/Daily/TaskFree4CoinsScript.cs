/*
 * Shows a waiting time that its opener passes to SetContent, with one button for a video. The
 * button plays nothing itself: it closes the dialog through CloseWith, whose action sends
 * VIDEO_REWARD_GO_COINS for a listener to act on.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Events.Daily;

/// <summary>Says when the free coins come back, and offers a video for coins now.</summary>
public sealed class TaskFree4CoinsScript : DialogLayer
{
    public const string PanelName = "Dialog/TaskFree4CoinsDialog";

    /// <summary>
    /// Gold opens the size and then the colour, and Plain closes them in reverse order, so the two
    /// must be used and changed as a pair.
    /// </summary>
    private const string Gold = "<size=32><color=#ffdd00>";
    private const string Plain = "</color></size>";

    private readonly Label _contentText = new(TextStyle.Body)
    {
        Rich = true,
        Wrap = true,
        Stretch = Axes.X,
    };

    /// <summary>
    /// The time goes in as it comes, so the caller formats it. The 50 and 15 coins are plain words
    /// here and don't follow the server's rewards.
    /// </summary>
    public void SetContent(string time) =>
        _contentText.Text =
            $"Come back in {Gold}{time}{Plain} to receive {Gold}50 coins{Plain}\n\n"
            + $"or watch a video to earn {Gold}15 coins{Plain} right now.";

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build() =>
        new(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = new Label(TextStyle.Title, "Free coins"),
            Body = DialogParts.Illustrated(DialogParts.Subject(Icons.CoinPile), _contentText),
            Buttons =
            [
                Button
                    .Primary("Watch")
                    .WithIcon(Icons.Video)
                    .Named("watchVideoBtn")
                    .OnClick(() => CloseWith(() => Facade.Send(NoticeType.VIDEO_REWARD_GO_COINS, null))),
            ],
            Dismissed = backBtn,
        };
}
