namespace Lullhour.Foundation;

/// <summary>Holds one service for each type, found again by exactly that type.</summary>
internal sealed class ServiceLocator
{
    private readonly Dictionary<Type, object> m_Services = [];

    public object? Get(Type type) => m_Services.GetValueOrDefault(type);

    public T? Get<T>() where T : class => (T?)Get(typeof(T));

    /// <summary>Registers the service if it is of that type; null removes the entry.</summary>
    public void Set(Type type, object? service)
    {
        if (service is null)
            m_Services.Remove(type);
        else if (type.IsInstanceOfType(service))
            m_Services[type] = service;
    }

    public void Set<T>(T? service) where T : class => Set(typeof(T), service);

    public void Clear() => m_Services.Clear();
}
