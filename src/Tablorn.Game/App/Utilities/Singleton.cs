using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.App.Utilities;

/// <summary>A script whose first instance is reachable from anywhere. Later ones live on, unreferenced.</summary>
public abstract class Singleton<T> : GameScript
    where T : Singleton<T>
{
    /// <summary>The instance, or null while there is none.</summary>
    public static T? Instance => World.Current.Get<Slot>().Holder is { IsDestroyed: false } holder ? holder : null;

    protected override void OnCreate() => World.Current.Get<Slot>().Holder = Instance ?? (T)this;

    private sealed class Slot
    {
        public T? Holder { get; set; }
    }
}
