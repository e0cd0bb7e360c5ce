namespace Tablorn.Engine.Scenes;

/// <summary>The live nodes of a world, and the turn that their components take in each frame.</summary>
public sealed class Scene(World world)
{
    private readonly Queue<Component> _waitingToStart = [];
    private readonly List<Component> _started = [];
    private readonly Queue<Node> _doomedNodes = [];
    private readonly Queue<Component> _doomedComponents = [];

    public World World => world;
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Grows whenever a live node changes its transform, parent or layer: what follows nodes can skip the rest.</summary>
    internal long Revision { get; private set; }

    /// <summary>Brings a new node to life as a root. It may be given a parent afterwards.</summary>
    public T Spawn<T>(T node)
        where T : Node
    {
        if (node.IsLive || node.Parent is not null)
            throw new ArgumentException($"{node} already has its place.", nameof(node));
        RootList.Add(node);
        node.ComeToLife(this);
        return node;
    }

    /// <summary>Spawns a root node that carries one script, and returns the script.</summary>
    public T Spawn<T>(string name, T component)
        where T : Component
    {
        Spawn(new Node(name).With(component));
        return component;
    }

    /// <summary>The first active node of that name, anywhere. It searches the whole scene: keep the result.</summary>
    public Node? Find(string name) => Nodes().FirstOrDefault(node => node.IsActiveInScene && node.Name == name);

    /// <summary>The first component that is a <typeparamref name="T"/>, on any node, active or not.</summary>
    public T? FindComponent<T>()
        where T : class => RootList.SelectMany(root => root.FindComponentsInTree<T>()).FirstOrDefault();

    public IEnumerable<Node> Nodes() => RootList.SelectMany(root => root.SelfAndDescendants());

    internal void Revise() => Revision++;

    internal void QueueStart(Component component) => _waitingToStart.Enqueue(component);

    internal void Doom(Node node) => _doomedNodes.Enqueue(node);

    internal void Doom(Component component) => _doomedComponents.Enqueue(component);

    internal void StartComponents()
    {
        while (_waitingToStart.TryDequeue(out var component))
        {
            if (component is not { IsRunning: true, HasStarted: false })
                continue;
            _started.Add(component);
            component.Start();
        }
    }

    internal void UpdateComponents()
    {
        foreach (var component in _started)
            if (component.IsRunning)
                component.Update();
    }

    internal void LateUpdateComponents()
    {
        foreach (var component in _started)
            if (component.IsRunning)
                component.LateUpdate();
    }

    internal void DestroyDoomed()
    {
        while (_doomedComponents.Count + _doomedNodes.Count > 0)
        {
            while (_doomedComponents.TryDequeue(out var component))
                component.DestroyNow();
            while (_doomedNodes.TryDequeue(out var node))
                node.DestroyNow();
        }
        _started.RemoveAll(static component => component.IsDestroyed);
    }

    internal void DestroyAll()
    {
        // Newest first: the oldest roots carry the services that the others still call as they go.
        for (var i = RootList.Count - 1; i >= 0; i--)
            RootList[i].Destroy();
        DestroyDoomed();
    }
}
