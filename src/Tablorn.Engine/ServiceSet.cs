namespace Tablorn.Engine;

/// <summary>A world's singletons, by type. They are disposed newest first, as a later one may use an earlier.</summary>
internal sealed class ServiceSet : IDisposable
{
    private readonly Dictionary<Type, object> _byType = [];
    private readonly Stack<IDisposable> _owned = [];

    public T? Find<T>()
        where T : class => (T?)_byType.GetValueOrDefault(typeof(T));

    public T Put<T>(T service)
        where T : class
    {
        _byType[typeof(T)] = service;
        if (service is IDisposable disposable && !_owned.Contains(disposable))
            _owned.Push(disposable);
        return service;
    }

    public void Dispose()
    {
        while (_owned.TryPop(out var service))
            service.Dispose();
    }
}
