using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Panels;

/// <summary>Opens a full-screen panel in place of the one that the first value of the body names.</summary>
public abstract class ScreenCommand<TScript>(string panel, Leaving leaving) : SimpleCommand
    where TScript : Component
{
    public override void Execute(Notification notification) =>
        UILayer.instance.addPanel<TScript>(
            panel,
            script =>
            {
                if (notification.ArgOr<string?>(0, null) is { } left && left != panel)
                    Leave(left);
                SetUp(script, notification);
            }
        );

    /// <summary>Hands the panel what the notification carries. On a first opening, the panel has not started yet.</summary>
    protected virtual void SetUp(TScript script, Notification notification) { }

    protected virtual void Leave(string left)
    {
        if (leaving == Leaving.Hide)
            UILayer.instance.hidePanel(left);
        else
            UILayer.instance.removePanel(left);
    }
}
