/*
 * Lets one command both open and close an overlay: the body's Show decides whether Execute adds
 * the panel, with SetUp as its callback, or calls Remove, which subclasses may override.
 */
using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Panels;

/// <summary>Shows an overlay or removes it, as the body says.</summary>
public abstract class OverlayCommand<TScript, TBody>(string panel) : Command<TBody>
    where TScript : Component
    where TBody : IOverlayCall
{
    protected sealed override void Execute(TBody body)
    {
        if (body.Show)
            UILayer.instance.addPanel<TScript>(panel, script => SetUp(script, body));
        else
            Remove(body);
    }

    protected abstract void SetUp(TScript script, TBody body);

    protected virtual void Remove(TBody body) => UILayer.instance.removePanel(panel);
}
