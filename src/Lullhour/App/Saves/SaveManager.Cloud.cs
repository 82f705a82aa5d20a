using PimsyStudios.CloudStorage;

namespace Lullhour.App;

// The cloud service of this platform stores nothing, so no key is ever made a cloud key and nothing is mirrored.
internal sealed partial class SaveManager
{
    private readonly HashSet<string> m_CloudKeys = [];
    private CloudSyncListener? m_CloudSyncListener;
    private bool m_CloudValuesPending;

    public void AddCloudKey(string key, bool useEncryption)
    {
        if (useEncryption)
            AddEncryptedKey(key);
    }

    public void SyncCloudService() => m_CloudStorage.Sync();

    public void DebugClearCloudStorage() => m_CloudStorage.ClearCloudAccount();

    public void SetAllowPushCloudValues(bool allow) => m_CloudSyncListener?.AllowPushCloudValues = allow;

    /// <summary>Has pending cloud values pushed after each change of view.</summary>
    public void RegisterCloudSync() => m_CloudSyncListener ??= Object.Add<CloudSyncListener>();

    public void PushCloudValues()
    {
        if (!m_CloudValuesPending)
            return;

        foreach (var key in m_CloudKeys.Where(key => Preferences.HasKey(key) || m_SecureKeys.Contains(key)))
        {
            if (Probe(key, LoadLocal, LoadLocal, LoadLocal) is var value and not "")
                SaveToCloud(key, value);
        }

        m_CloudStorage.Sync();
        m_CloudValuesPending = false;
    }

    private void SaveToCloud(string key, object value)
    {
        m_CloudValuesPending = true;
        if (value is int whole)
            m_CloudStorage.Save(key, whole);
        else if (value is float fraction)
            m_CloudStorage.Save(key, fraction);
        else
            m_CloudStorage.Save(key, (string)value);
    }
}
