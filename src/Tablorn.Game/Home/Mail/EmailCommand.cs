using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Mail;

/// <summary>Opens the mailbox over the screen that the body names. Closing it removes it and shows nothing else.</summary>
public sealed class EmailCommand() : ScreenCommand<EmailController>(EmailController.PanelName, Leaving.Hide)
{
    [Runs<EmailCommand>]
    public static readonly Notice<string?> UI_EMAIL_PANEL = new(PanelNames.UI_EMAIL_PANEL);
}
