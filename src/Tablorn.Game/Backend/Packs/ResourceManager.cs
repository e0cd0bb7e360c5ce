using Tablorn.Game.App.Utilities;

namespace Tablorn.Game.Backend.Packs;

/// <summary>
/// Holds the table scenes, each loaded once under its name. The name alone is the key: the eight-ball and nine-ball
/// tables share "GamePlay".
/// </summary>
public sealed class ResourceManager
{
    private readonly Dictionary<string, IDisposable> _gateway = [];
    private readonly Dictionary<string, Node> _sources = [];

    public static ResourceManager instance => World.Current.Get<ResourceManager>();

    /// <summary>Loads the template at path + name. While the name is taken nothing happens, not even the callback.</summary>
    public void add(string path, string name, Action<Node>? loaded, Node? parent = null)
    {
        if (!constains(name))
            _gateway[name] = unCacheOfAdd(path, name, loaded, parent);
    }

    /// <summary>Loads a template whether or not its name is taken. The callback sees it before it is held or parented.</summary>
    public IDisposable unCacheOfAdd(string path, string name, Action<Node>? loaded, Node? parent = null) =>
        UtilsLoader.instance.loadGameobject(
            path + name,
            node =>
            {
                loaded?.Invoke(node);
                _sources[name] = node;
                parent?.Add(node);
            }
        );

    /// <summary>Whether the name is loading or loaded.</summary>
    public bool constains(string name) => _gateway.ContainsKey(name);

    public T? get<T>(string name)
        where T : Component => _sources.GetValueOrDefault(name)?.FindComponent<T>();

    /// <summary>Destroys what is held under a name. A load that is under way is given up, or it would leave a stray table.</summary>
    public void remove(string name)
    {
        if (_gateway.Remove(name, out var load))
            load.Dispose();
        if (_sources.Remove(name, out var node))
            node.Destroy();
    }
}
