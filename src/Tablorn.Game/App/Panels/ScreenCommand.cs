using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Panels;

/// <summary>Opens a full-screen panel in place of the one that the body names.</summary>
public abstract class ScreenCommand<TScript, TBody>(string panel, Leaving leaving) : Command<TBody>
    where TScript : Component
{
    protected override void Execute(TBody body) =>
        UILayer.instance.addPanel<TScript>(
            panel,
            script =>
            {
                if (LeftBy(body) is { } left && left != panel)
                    Leave(left);
                SetUp(script, body);
            }
        );

    /// <summary>The name of the screen that the panel replaces, if any.</summary>
    protected abstract string? LeftBy(TBody body);

    /// <summary>Hands the panel what the notification carries. On a first opening, the panel has not started yet.</summary>
    protected virtual void SetUp(TScript script, TBody body) { }

    protected virtual void Leave(string left)
    {
        if (leaving == Leaving.Hide)
            UILayer.instance.hidePanel(left);
        else
            UILayer.instance.removePanel(left);
    }
}

/// <summary>Opens a full-screen panel in place of the one that the body names, if it names one.</summary>
public abstract class ScreenCommand<TScript>(string panel, Leaving leaving)
    : ScreenCommand<TScript, string?>(panel, leaving)
    where TScript : Component
{
    protected sealed override string? LeftBy(string? left) => left;
}
