/*
 * Lays out the sign-in offer, whose one button starts the profile login. The button and a spinner
 * share the button row: the spinner starts hidden, and ShowLoading swaps the two while a login
 * runs.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Backend.Login;

public sealed partial class LoginDialogScript
{
    /// <summary>
    /// Null until Build assigns it, so SetTitle, which replaces the "Sign in" text, needs the
    /// layout built first.
    /// </summary>
    private Label titleText = null!;
    private Button loginBtn = null!;
    private Spinner mLoadingObj = null!;

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = titleText = new Label(TextStyle.Title, "Sign in"),
            Dismissed = backBtn,
            Body = DialogParts.Illustrated(
                DialogParts.Subject(Icons.Key),
                DialogParts.Message("Sign in with a profile to play under your own name and use every feature.")
            ),
            Buttons =
            [
                loginBtn = Button.Primary("Sign in").Named("loginBtn").OnClick(LogIn),
                mLoadingObj = new Spinner((float)ButtonSize.Medium).Hidden(),
            ],
        };
}
