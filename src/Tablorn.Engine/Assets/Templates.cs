using System.Reflection;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Assets;

/// <summary>The templates that an assembly declares with <see cref="TemplateAttribute"/>, by resource path.</summary>
public sealed class Templates(Assembly? assembly, Scene scene)
{
    private const BindingFlags AnyMethod =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, Func<Node>> _builders = (assembly?.GetTypes() ?? [])
        .SelectMany(type => type.GetMethods(AnyMethod))
        .Where(method => method.ReturnType.IsAssignableTo(typeof(Node)))
        .SelectMany(method => method.GetCustomAttributes<TemplateAttribute>(), (method, mark) => (method, mark.Path))
        .ToDictionary(found => found.Path, found => BuilderOf(found.method, found.Path));

    /// <summary>Copies built ahead of their first use, each to be handed out once.</summary>
    private readonly Dictionary<string, Node> _prepared = [];

    public IReadOnlyCollection<string> Paths => _builders.Keys;

    /// <summary>Raised with the path of each template as it is built.</summary>
    public event Action<string>? Built;

    public bool Contains(string path) => _builders.ContainsKey(path);

    /// <summary>Adds or replaces a template that no attribute can declare, such as one row of a table.</summary>
    public void Register(string path, Func<Node> build)
    {
        _builders[path] = build;
        _prepared.Remove(path);
    }

    /// <summary>A live copy of a template, named by the last segment of its path: a root unless it is given a parent.</summary>
    public Node Instantiate(string path, Node? parent = null)
    {
        var node = Build(path);
        return parent is null ? scene.Spawn(node) : parent.Add(node);
    }

    /// <summary>An inert copy of a template, to be placed inside another layout.</summary>
    public Node Build(string path) => _prepared.Remove(path, out var prepared) ? prepared : BuildNew(path);

    /// <summary>
    /// Builds an inert copy now, for the next <see cref="Build"/> or <see cref="Instantiate"/> of the path to hand out,
    /// so that the frame which opens it has that much less to do. Nothing of it runs until then.
    /// </summary>
    public Node Prepare(string path)
    {
        if (!_prepared.TryGetValue(path, out var prepared))
            _prepared[path] = prepared = BuildNew(path);
        return prepared;
    }

    private Node BuildNew(string path)
    {
        if (!_builders.TryGetValue(path, out var build))
            throw new KeyNotFoundException($"Missing template \"{path}\"");
        Built?.Invoke(path);
        return build().Named(path[(path.LastIndexOf('/') + 1)..]);
    }

    /// <summary>
    /// A builder that serves several paths may take the one that was asked for as its parameter. It is called through a
    /// delegate bound to its script, since a reflected call compiles a stub of its own on the frame that repeats it.
    /// </summary>
    private static Func<Node> BuilderOf(MethodInfo method, string path) =>
        (method.IsStatic, method.GetParameters().Length == 0) switch
        {
            (true, true) => method.CreateDelegate<Func<Node>>(),
            (true, false) => () => method.CreateDelegate<Func<string, Node>>()(path),
            (false, var isPlain) => () =>
            {
                var script = (Component)Activator.CreateInstance(method.DeclaringType!, true)!;
                var node = isPlain
                    ? method.CreateDelegate<Func<Node>>(script)()
                    : method.CreateDelegate<Func<string, Node>>(script)(path);
                return node.With(script);
            },
        };
}
