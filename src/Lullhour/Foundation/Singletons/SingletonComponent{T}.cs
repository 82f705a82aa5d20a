namespace Lullhour.Foundation;

/// <summary>
/// A manager that is found or created on first use, on an object named after its class that outlives every scene.
/// Should a scene bring a second one, the newer becomes the instance and the older lives on.
/// </summary>
internal abstract class SingletonComponent<T> : SingletonComponent where T : SingletonComponent<T>, new()
{
    private static T? m_Instance;

    public static T Instance => m_Instance is { IsDestroyed: false } ? m_Instance : CreateInstance();

    /// <summary>Whether there is no living instance; asking creates none.</summary>
    public static bool IsInstanceNull => m_Instance is not { IsDestroyed: false };

    /// <summary>Creates the instance unless there is one.</summary>
    public static void PrewarmInstance() => _ = Instance;

    public override void Clear()
    {
        if (m_Instance == this)
            m_Instance = null;
    }

    protected override void Initialize() => m_Instance = (T)this;

    private static T CreateInstance() => m_Instance = PersistentComponent.FindOrCreate<T>();
}
