using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.App.Dialogs;

/// <summary>Shows or removes the dialog that the notification's type names. Body: show, load callback (optional).</summary>
public sealed class DialogCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        var name = $"Dialog/{notification.Type}";
        if (notification.Arg<bool>())
            UILayer.instance.addPanel(name, notification.ArgOr<Action<Node>?>(1, null));
        else
            UILayer.instance.removePanel(name);
    }
}
