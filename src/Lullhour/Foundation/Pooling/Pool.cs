namespace PimsyStudios.Patterns.Pooling.Generic;

/// <summary>Keeps instances that are not in use and hands them out again in place of new ones.</summary>
/// <param name="factoryFunction">Makes an instance; a pool without one hands out null.</param>
internal sealed class Pool<T>(
    Func<T>? factoryFunction = null,
    Action<T?>? actionOnCreate = null,
    Action<T?>? actionOnGet = null,
    Action<T?>? actionOnRelease = null) : IDisposable where T : class
{
    private readonly Stack<T?> m_Instances = [];
    private Func<T>? m_FactoryFunction = factoryFunction;

    public event Action<T?>? ActionOnCreate = actionOnCreate;

    public event Action<T?>? ActionOnGet = actionOnGet;

    public event Action<T?>? ActionOnRelease = actionOnRelease;

    /// <summary>How many instances the pool has ever made; clearing does not lower it.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => m_Instances.Count;

    public int CountActive => CountAll - CountInactive;

    /// <summary>Makes one more inactive instance.</summary>
    public void Create()
    {
        var instance = m_FactoryFunction?.Invoke();
        m_Instances.Push(instance);
        CountAll++;
        ActionOnCreate.SafeInvoke(instance);
    }

    /// <summary>Takes the instance that was given back last, or a new one.</summary>
    public T? Get()
    {
        if (m_Instances.Count == 0)
            Create();

        var instance = m_Instances.Pop();
        ActionOnGet.SafeInvoke(instance);
        return instance;
    }

    public T[] Get(int count) => [.. Enumerable.Range(0, int.Max(count, 0)).Select(_ => Get()).OfType<T>()];

    /// <summary>Gives an instance back.</summary>
    /// <exception cref="InvalidOperationException">The pool already holds it.</exception>
    public void Release(T? instance)
    {
        if (instance is null)
            return;
        if (m_Instances.Contains(instance, ReferenceEqualityComparer.Instance))
            throw new InvalidOperationException("Attempted to release an object that is already released to Pool.");

        ActionOnRelease.SafeInvoke(instance);
        m_Instances.Push(instance);
    }

    public void Release(IEnumerable<T?> instances) => instances.ForEach(Release);

    /// <summary>Makes sure that at least so many instances are inactive.</summary>
    public void Fill(int count) => Release(Get(count));

    /// <summary>Forgets the inactive instances.</summary>
    public void Clear() => m_Instances.Clear();

    public void Dispose()
    {
        Clear();
        ActionOnCreate = ActionOnGet = ActionOnRelease = null;
        m_FactoryFunction = null;
    }
}
