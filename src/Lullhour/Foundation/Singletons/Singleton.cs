namespace Lullhour.Foundation;

/// <summary>A plain object that is created and initialized on first use.</summary>
internal abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? m_Instance;

    public static T Instance
    {
        get
        {
            if (m_Instance is null)
            {
                m_Instance = new T();
                m_Instance.Initialize();
            }

            return m_Instance;
        }
    }

    public static bool IsInstanceNull => m_Instance is null;

    /// <summary>Creates the instance unless there is one.</summary>
    public static void PrewarmInstance() => _ = Instance;

    /// <summary>Forgets the instance, so that the next use creates another.</summary>
    public virtual void Clear() => m_Instance = null;

    /// <summary>Runs once, when the object has become the instance.</summary>
    protected virtual void Initialize()
    {
    }
}
