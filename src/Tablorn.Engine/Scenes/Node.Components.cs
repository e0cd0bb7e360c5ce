namespace Tablorn.Engine.Scenes;

public partial class Node
{
    private readonly List<Component> _components = [];

    /// <summary>The node's components. An initialiser adds to those that the node already has.</summary>
    public IReadOnlyList<Component> Components
    {
        get => _components;
        init
        {
            foreach (var component in value)
                Attach(component);
        }
    }

    /// <summary>Puts a component on the node. On a live node it is created and enabled at once.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.BindTo(this);
        _components.Add(component);
        if (IsLive)
        {
            component.Create();
            component.RefreshActivity();
        }
        return component;
    }

    public T GetOrAttach<T>()
        where T : Component, new() => FindComponent<T>() ?? Attach(new T());

    /// <summary>The first component that is a <typeparamref name="T"/>, which must be there.</summary>
    public T GetComponent<T>()
        where T : class =>
        FindComponent<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? FindComponent<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The components of this node and of all below it that are a <typeparamref name="T"/>.</summary>
    public IEnumerable<T> FindComponentsInTree<T>()
    {
        foreach (var node in SelfAndDescendants())
        foreach (var component in node._components)
            if (component is T match)
                yield return match;
    }

    internal void Forget(Component component) => _components.Remove(component);

    private void CreateComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Create();
    }

    private void DestroyComponents()
    {
        foreach (var component in _components.ToArray())
            component.DestroyNow();
    }
}
