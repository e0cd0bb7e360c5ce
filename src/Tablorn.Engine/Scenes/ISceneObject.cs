namespace Tablorn.Engine.Scenes;

/// <summary>A node or a component: something whose end also ends the timers and tweens that it owns.</summary>
public interface ISceneObject
{
    bool IsDestroyed { get; }
}
