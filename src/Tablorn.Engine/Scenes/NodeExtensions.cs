namespace Tablorn.Engine.Scenes;

/// <summary>Chainable calls for layouts, where a node comes from a factory rather than an initialiser.</summary>
public static class NodeExtensions
{
    public static T Named<T>(this T node, string name)
        where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T With<T>(this T node, Component component)
        where T : Node
    {
        node.Attach(component);
        return node;
    }

    /// <summary>Leaves the node inactive until a script shows it.</summary>
    public static T Hidden<T>(this T node)
        where T : Node
    {
        node.Active = false;
        return node;
    }
}
