namespace Tablorn.Game.App.Utilities;

/// <summary>Gives a component a scene object of its own.</summary>
public static class MonoBehaviorFactory
{
    /// <summary>Makes a new object on every call, named after the component.</summary>
    public static T getInstance<T>()
        where T : Component, new()
    {
        var component = new T();
        return World.Current.Scene.Spawn($"{typeof(T).Name}_{component.GetHashCode()}", component);
    }
}
