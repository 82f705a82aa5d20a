namespace Lullhour.Foundation;

/// <summary>Gives frames, and a place to run coroutines, to code that has no scene object.</summary>
internal sealed class UpdateRunner : Component
{
    public const string GAMEOBJECT_NAME = "Update Runner";

    private static UpdateRunner? m_Instance;

    public delegate void UpdateDelegate();

    /// <summary>Raised each frame; a subscriber that throws stops the later ones for that frame.</summary>
    public static event UpdateDelegate? UpdateCallback;

    /// <summary>Raised each frame after every frame hook.</summary>
    public static event UpdateDelegate? LateUpdateCallback;

    public static UpdateRunner Instance => m_Instance is { IsDestroyed: false }
        ? m_Instance
        : m_Instance = Stage.FindAll<UpdateRunner>().FirstOrDefault()
            ?? PersistentComponent.FindOrCreate<UpdateRunner>(GAMEOBJECT_NAME);

    /// <summary>Starts the runner; start-up calls this before the first scene loads.</summary>
    public static void CreateInstance() => _ = Instance;

    protected override void OnFrame() => UpdateCallback?.Invoke();

    protected override void OnLateFrame() => LateUpdateCallback?.Invoke();
}
