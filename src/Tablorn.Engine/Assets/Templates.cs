using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Tablorn.Engine.Hosting;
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

    private readonly Dictionary<string, Func<Node>> _builders = (assembly?.GetModules() ?? [])
        .SelectMany(Marked)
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
    /// The methods of a module that carry an attribute named as <see cref="TemplateAttribute"/> is. Its tables list the
    /// attributes and what they mark, where reflection would make an object of every method of every type to ask each.
    /// </summary>
    private static IEnumerable<MethodInfo> Marked(Module module)
    {
        using var image = ModuleImage.Open(module);
        if (image is null)
        {
            foreach (var method in module.GetTypes().SelectMany(type => type.GetMethods(AnyMethod)))
                yield return method;
            yield break;
        }

        // A method marked more than once stands in a row of its marks, and is given once.
        var tables = image.Tables;
        var last = default(EntityHandle);
        foreach (var handle in tables.CustomAttributes)
        {
            var attribute = tables.GetCustomAttribute(handle);
            if (
                attribute.Parent.Kind == HandleKind.MethodDefinition
                && attribute.Parent != last
                && IsTemplate(tables, attribute.Constructor)
            )
            {
                last = attribute.Parent;
                yield return (MethodInfo)
                    MethodBase.GetMethodFromHandle(
                        module.ModuleHandle.ResolveMethodHandle(MetadataTokens.GetToken(attribute.Parent))
                    )!;
            }
        }
    }

    private static bool IsTemplate(MetadataReader tables, EntityHandle constructor)
    {
        var type = constructor.Kind switch
        {
            HandleKind.MemberReference => tables.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => tables
                .GetMethodDefinition((MethodDefinitionHandle)constructor)
                .GetDeclaringType(),
            _ => default(EntityHandle),
        };
        var (name, space) = type.Kind switch
        {
            HandleKind.TypeReference => (
                tables.GetTypeReference((TypeReferenceHandle)type).Name,
                tables.GetTypeReference((TypeReferenceHandle)type).Namespace
            ),
            HandleKind.TypeDefinition => (
                tables.GetTypeDefinition((TypeDefinitionHandle)type).Name,
                tables.GetTypeDefinition((TypeDefinitionHandle)type).Namespace
            ),
            _ => (default, default),
        };
        return !name.IsNil
            && tables.StringComparer.Equals(name, nameof(TemplateAttribute))
            && tables.StringComparer.Equals(space, typeof(TemplateAttribute).Namespace!);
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
