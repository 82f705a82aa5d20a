/*
 * Forwards each call unchanged to one service object, created with the wrapper and kept as long as
 * it. That service stores nothing, so Save has no lasting effect, while Sync and IsCloudAvailable
 * still report true. Callers therefore cannot take a true from Sync as proof that a value was
 * kept.
 */
namespace PimsyStudios.CloudStorage;

/// <summary>The save manager's way to whichever cloud service the platform has.</summary>
internal sealed class CloudStorage
{
    private readonly CloudStorageService_Default m_CloudStorage = new();

    public void Init() => m_CloudStorage.Init();

    public bool IsCloudAvailable() => m_CloudStorage.IsCloudAvailable();

    public bool Sync() => m_CloudStorage.Sync();

    public void Save(string key, bool value) => m_CloudStorage.Save(key, value);

    public void Save(string key, int value) => m_CloudStorage.Save(key, value);

    public void Save(string key, float value) => m_CloudStorage.Save(key, value);

    public void Save(string key, string value) => m_CloudStorage.Save(key, value);

    /// <summary>
    /// Gives back defaultValue whatever was saved before, so callers must pass a default they can
    /// live with.
    /// </summary>
    public bool Load(string key, bool defaultValue) => m_CloudStorage.Load(key, defaultValue);

    public int Load(string key, int defaultValue) => m_CloudStorage.Load(key, defaultValue);

    public float Load(string key, float defaultValue) => m_CloudStorage.Load(key, defaultValue);

    public string Load(string key, string defaultValue) => m_CloudStorage.Load(key, defaultValue);

    public void ClearCloudAccount() => m_CloudStorage.ClearCloudAccount();
}
