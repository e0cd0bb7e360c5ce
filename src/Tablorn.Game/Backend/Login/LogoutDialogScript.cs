/*
 * Passes Account.Logout to CloseWith, as the logout itself removes dialog panels and opens the
 * splash screen.
 */
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Backend.Login;

/// <summary>Asks before logging out.</summary>
public sealed partial class LogoutDialogScript : DialogLayer
{
    public const string PanelName = "Dialog/LogoutDialog";

    private void Logout() => CloseWith(Account.Logout);
}
