namespace Furrow.Engine.Hosting;

/// <summary>Game-wide objects looked up by type, so scripts reach them through the host rather than statics.</summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> _items = new();

    /// <summary>Registers (or replaces) the service of type <typeparamref name="T"/>.</summary>
    public void Set<T>(T service) where T : class => _items[typeof(T)] = service;

    /// <summary>The service of type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => _items.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>The service of type <typeparamref name="T"/>, created by <paramref name="create"/> the first time.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (_items.TryGetValue(typeof(T), out var o)) return (T)o;
        var s = create();
        _items[typeof(T)] = s;
        return s;
    }
}
