namespace Tablorn.Game.App.Utilities;

/// <summary>Reusable copies of one template, each known by its name. A copy is free while it is inactive.</summary>
public sealed class PoolManage : Component
{
    private readonly OrderedDictionary<string, Node> _pool = [];
    private Node _root = null!;
    private Func<Node> _object = null!;
    private int _supplement;

    /// <summary>How many copies <see cref="init"/> makes.</summary>
    public int count { get; set; } = 10;

    /// <param name="root">The parent of the copies.</param>
    /// <param name="template">Builds one copy.</param>
    /// <param name="supplement">When every copy is in use: 0 takes over the first, any other value adds one.</param>
    public void init(Node root, Func<Node> template, int supplement)
    {
        (_root, _object, _supplement) = (root, template, supplement);
        for (var index = 0; index < count; index++)
            createObject(index);
    }

    public Node createObject(int index) => Adopt(_object(), index);

    /// <summary>Takes a copy, activates it and, if a name is given, renames it.</summary>
    /// <remarks>A copy that is taken over while in use keeps its name, which its first user still asks for.</remarks>
    public Node getObject(string? name = null)
    {
        DropDestroyed();
        var copy = _pool.Values.FirstOrDefault(candidate => !candidate.Active);
        if (copy is null && _supplement == 0 && _pool.Count > 0)
            return _pool.GetAt(0).Value;

        copy ??= Grow();
        if (name is not null && name != copy.Name)
        {
            _pool.Remove(copy.Name);
            _pool[copy.Name = name] = copy;
        }

        copy.Active = true;
        return copy;
    }

    /// <summary>Takes a copy and answers with its component.</summary>
    public T getObject<T>(string? name = null)
        where T : Component => getObject(name).GetComponent<T>();

    /// <summary>Forgets copies, leaving the objects alone.</summary>
    public void deleteObject(IEnumerable<string> names)
    {
        foreach (var name in names)
            _pool.Remove(name);
    }

    public void recyAllObject(Node? parent = null)
    {
        DropDestroyed();
        foreach (var copy in _pool.Values.Where(copy => copy.Active).ToArray())
            HandBack(copy, parent);
    }

    public void recyTargetObject(Node target, Node? parent = null)
    {
        if (Find(target.Name) is not null)
            HandBack(target, parent);
    }

    public void recyTargetObject(string name, Node? parent = null)
    {
        if (Find(name) is { } copy)
            HandBack(copy, parent);
    }

    public bool checkObjectActivity(string name) => Find(name) is { Active: true };

    private static void HandBack(Node copy, Node? parent)
    {
        parent?.Add(copy);
        copy.Active = false;
    }

    private Node Grow()
    {
        var copy = _object();
        var index = _pool.Count;
        while (_pool.ContainsKey(CopyName(copy, index)))
            index++;
        return Adopt(copy, index);
    }

    private Node Adopt(Node copy, int index)
    {
        copy.Name = CopyName(copy, index);
        copy.Active = false;
        _root.Add(copy);
        return _pool[copy.Name] = copy;
    }

    private static string CopyName(Node template, int index) => $"{template.Name}@Pool{index}";

    private Node? Find(string name)
    {
        DropDestroyed();
        return _pool.GetValueOrDefault(name);
    }

    private void DropDestroyed()
    {
        for (var i = _pool.Count - 1; i >= 0; i--)
        {
            if (_pool.GetAt(i).Value.IsDestroyed)
                _pool.RemoveAt(i);
        }
    }
}
