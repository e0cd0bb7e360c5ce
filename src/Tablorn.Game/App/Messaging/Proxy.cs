namespace Tablorn.Game.App.Messaging;

/// <summary>A record that scripts share through the <see cref="Facade"/>, as a rule under its class name.</summary>
public abstract class Proxy
{
    public virtual string ProxyName => GetType().Name;
}
