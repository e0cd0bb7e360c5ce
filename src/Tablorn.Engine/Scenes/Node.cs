namespace Tablorn.Engine.Scenes;

/// <summary>
/// An object of the scene: a named place in a tree that carries components. A new node is inert. It comes to life, with
/// all that hangs on it, when it is spawned or added to a live node.
/// </summary>
public partial class Node(string name = "") : ISceneObject
{
    private readonly List<Node> _children = [];
    private bool _active = true;
    private Scene? _scene;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Layer
    {
        get;
        set => field = Revised(value);
    }
    public Node? Parent
    {
        get;
        private set => field = Revised(value);
    }

    /// <summary>The children, back to front. An initialiser adds to those that the node already has.</summary>
    public IReadOnlyList<Node> Children
    {
        get => _children;
        init => AddAll(value);
    }

    /// <summary>The node's own switch. It shows and runs only while its ancestors are active too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether the node is live and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }
    public bool IsLive => _scene is not null && !IsDestroyed;

    /// <summary>Whether <see cref="Destroy"/> was called on the node, which lasts until the frame ends.</summary>
    public bool IsDoomed { get; private set; }
    public bool IsDestroyed { get; private set; }
    public World World => _scene?.World ?? World.Current;

    /// <summary>The names from the root down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? DisplayName : $"{Parent.Path}/{DisplayName}";

    private string DisplayName => Name.Length > 0 ? Name : GetType().Name;
    private List<Node>? Siblings => Parent?._children ?? _scene?.RootList;

    /// <summary>Makes a node the frontmost child. It leaves its old parent and keeps its local transform.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        if (IsWithin(child))
            throw new ArgumentException($"{child} cannot be put inside itself.", nameof(child));

        // A reply may outlive its screen: what it adds there is gone with it.
        if (IsDestroyed || child.IsDestroyed)
        {
            child.Destroy();
            return child;
        }

        child.Detach();
        child.Parent = this;
        _children.Add(child);
        if (_scene is not null && child._scene is null)
            child.ComeToLife(_scene);
        else
            child.RefreshActivity();
        return child;
    }

    public void AddAll(IEnumerable<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public void MoveToFront() => MoveTo(int.MaxValue);

    public void MoveToBack() => MoveTo(0);

    /// <summary>Moves the node to a place among its siblings, 0 being the back.</summary>
    public void MoveTo(int index)
    {
        if (Siblings is not { } siblings || !siblings.Remove(this))
            return;
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>The descendant at a path of names such as "Cue/Style".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?._children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>This node and all below it, parents first.</summary>
    /// <remarks>
    /// One walk with a stack of its own. A query nested in a query for each level made enumerators for every node at
    /// every level above it: looking through the scene each frame, the driver of the screens benchmark made some 75 MB
    /// of them on the main thread in the few seconds from the settings to the avatars, and so collections.
    /// </remarks>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        var below = new Stack<(Node Parent, int Next)>();
        below.Push((this, 0));
        while (below.TryPop(out var place))
        {
            if (place.Next >= place.Parent._children.Count)
                continue;
            var child = place.Parent._children[place.Next];
            below.Push((place.Parent, place.Next + 1));
            yield return child;
            below.Push((child, 0));
        }
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetLayerOfTree(int layer)
    {
        foreach (var node in SelfAndDescendants())
            node.Layer = layer;
    }

    /// <summary>Destroys the node and all below it when the frame ends, or before the next load. An inert node goes at once.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;
        IsDoomed = true;
        if (_scene is null)
            DestroyNow();
        else
            _scene.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>The node has come to life; its own components are created next.</summary>
    protected virtual void OnSpawned() { }

    /// <summary><see cref="IsActiveInScene"/> has changed.</summary>
    protected virtual void OnActivityChanged() { }

    protected virtual void OnDestroyed() { }

    internal void ComeToLife(Scene scene)
    {
        // Parts before the whole, so that a script finds its children's scripts ready.
        var nodes = new List<Node>();
        Enter(scene, nodes);
        foreach (var node in nodes)
        {
            node.OnSpawned();
            node.CreateComponents();
        }
        RefreshActivity();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        _active = false;
        RefreshActivity();
        IsDestroyed = true;

        // A script that is being destroyed can still reach its parts.
        DestroyComponents();
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        OnDestroyed();
        Detach();
    }

    private void Enter(Scene scene, List<Node> newcomers)
    {
        if (_scene is not null)
            return;
        _scene = scene;
        foreach (var child in _children)
            child.Enter(scene, newcomers);
        newcomers.Add(this);
    }

    private void Detach()
    {
        Siblings?.Remove(this);
        Parent = null;
    }

    private void RefreshActivity()
    {
        var isActive = IsLive && _active && (Parent?.IsActiveInScene ?? true);
        if (isActive == IsActiveInScene)
            return;
        IsActiveInScene = isActive;

        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshActivity();
        OnActivityChanged();
        for (var i = 0; i < _components.Count; i++)
            _components[i].RefreshActivity();
    }
}
