namespace Tablorn.Engine.Input;

/// <summary>
/// A node, or a running component on it, that takes pointer events. Each kind of event goes to the nearest node, from
/// the one under the pointer upwards, that has a handler of that kind.
/// </summary>
public interface IPointerHandler;
