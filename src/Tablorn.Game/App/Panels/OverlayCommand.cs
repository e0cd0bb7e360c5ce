using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Panels;

/// <summary>Shows an overlay or removes it, as the first value of the body says.</summary>
public abstract class OverlayCommand<TScript>(string panel) : SimpleCommand
    where TScript : Component
{
    public sealed override void Execute(Notification notification)
    {
        if (notification.Arg<bool>())
            UILayer.instance.addPanel<TScript>(panel, script => SetUp(script, notification));
        else
            Remove(notification);
    }

    protected abstract void SetUp(TScript script, Notification notification);

    protected virtual void Remove(Notification notification) => UILayer.instance.removePanel(panel);
}
