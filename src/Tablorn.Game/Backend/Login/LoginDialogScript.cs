/*
 * Runs the profile login from a dialog that closes on success; after a failure or a declined name
 * the button returns for another try.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics.Codes;

namespace Tablorn.Game.Backend.Login;

/// <summary>Offers a guest the profile login, when a feature needs one.</summary>
public sealed partial class LoginDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/LoginDialog";

    public void SetTitle(string title) => titleText.Text = title;

    private void LogIn()
    {
        if (IsClosing)
            return;

        ShowLoading(true);
        Account.LogInWithProfile(
            LoginPlace.Dialog,
            succeeded =>
            {
                ShowLoading(false);
                // The answer comes through a callback, by which time the dialog may already be
                // destroyed.
                if (succeeded && !IsDestroyed)
                    Close();
            }
        );
    }

    private void ShowLoading(bool loading) => (mLoadingObj.Active, loginBtn.Active) = (loading, !loading);
}
