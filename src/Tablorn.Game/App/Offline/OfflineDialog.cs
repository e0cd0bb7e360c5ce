using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Offline;

/// <summary>What the two no-network dialogs share. Only their buttons close them.</summary>
public abstract class OfflineDialog : DialogLayer
{
    /// <summary>Without a login there is nothing to go back to, so a retry begins again at the splash screen.</summary>
    protected static bool HasLogin => Saves.GetUserCookie() != "";

    public sealed override void backBtn() { }

    protected abstract void Retry();

    protected abstract void PlayOffline();

    protected DialogFrame Frame(string title, string message, params Button[] otherButtons) =>
        new(DialogSize.Medium)
        {
            SortingOrder = SortingOrders.Offline,
            Title = new Label(TextStyle.Title, title),
            Body = DialogParts.Illustrated(DialogParts.Subject(Icons.Offline), DialogParts.Message(message)),
            Buttons =
            [
                .. otherButtons,
                Button.Secondary("Play offline").Named("playOfflineBtn").OnClick(() => CloseWith(PlayOffline)),
                Button.Primary("Retry").Named("retryBtn").OnClick(Retry),
            ],
        };
}
