using System.Collections.Concurrent;
using PimsyStudios.CloudStorage;
using PimsyStudios.SaveManagerModule;
using PimsyStudios.SaveManagerModule.FileStorage;
using PimsyStudios.SaveManagerModule.Telemetry;
using Lullhour.Settings;

namespace Lullhour.App;

/// <summary>
/// The front door for values that last. Plain keys live in the preference store and secure ones in the signed save
/// file; a value that the "SaveManager" document forces wins over both.
/// </summary>
internal sealed partial class SaveManager : SingletonComponent<SaveManager>
{
    private const string DEPIMSY_TAG = "SaveManager";

    private const string OBSOLETE_MESSAGE = "This functionality is deprecated. Use the appropriate analogue in "
                                            + "PimsyStudios.Settings.Configurations.UserPreferences.";

    private static bool m_Loaded;

    private readonly CloudStorage m_CloudStorage = new();
    private readonly HashSet<string> m_SecureKeys = [];
    private readonly ConcurrentQueue<(string Key, object? Value)> m_SaveQueue = [];

    /// <summary>Changes to the signed file, which waits for no pause or quit to write them.</summary>
    private readonly PendingChanges m_FileChanges = new(Time.WallClock);

    private SaveManagerConfiguration? m_Configuration;
    private ISaveFile? m_SecureSaveFile;
    private Action? m_OnLoad;

    /// <summary>Set while the whole store is being loaded or saved, since either can lead back here.</summary>
    private bool m_IsLoadingOrSaving;

    /// <summary>Raised at the end of each <see cref="Load()"/>.</summary>
    public event Action OnLoad
    {
        add => m_OnLoad = m_OnLoad - value + value;
        remove => m_OnLoad -= value;
    }

    public bool IsFirstLaunch { get; private set; } = true;

    [Obsolete(OBSOLETE_MESSAGE)]
    public bool IsCellDataEnabled
    {
        get => UserPreferences.MobileDataEnabled;
        set => UserPreferences.MobileDataEnabled = value;
    }

    [Obsolete(OBSOLETE_MESSAGE)]
    public bool IsMusicOn { get => UserPreferences.MusicEnabled; set => UserPreferences.MusicEnabled = value; }

    [Obsolete(OBSOLETE_MESSAGE)]
    public bool IsSFXOn
    {
        get => UserPreferences.SoundEffectsEnabled;
        set => UserPreferences.SoundEffectsEnabled = value;
    }

    [Obsolete(OBSOLETE_MESSAGE)]
    public bool IsVOSFXOn
    {
        get => UserPreferences.VoiceoversEnabled;
        set => UserPreferences.VoiceoversEnabled = value;
    }

    /// <summary>Reads the first-launch flag, the overrides and the signed save file.</summary>
    public void Load()
    {
        IsFirstLaunch = Load(SaveManagerTelemetry.FIRST_LAUNCH_EVENT, true);
        Exclusively(() =>
        {
            if (!m_Loaded)
            {
                m_CloudStorage.Init();
                m_CloudStorage.Sync();
                SaveManagerTelemetry.LogICloudTelemetry(m_CloudStorage.IsCloudAvailable());
            }

            LoadConfiguration();
            ObtainFile();
            m_Loaded = true;
            m_OnLoad?.Invoke();
        });
    }

    /// <summary>Writes the signed save file and its backup.</summary>
    public void Save() => Exclusively(() =>
    {
        if (SaveFile(ObtainFile()))
            m_FileChanges.Clear();
        else
            m_FileChanges.Retry();
    });

    /// <summary>Has an integer, float, boolean or text saved in a coming frame; any thread may call this.</summary>
    public void SaveThreadSafe(string key, object? value) => m_SaveQueue.Enqueue((key, value));

    public void ClearPlayerPrefs() => Preferences.DeleteAll();

    public void Reset()
    {
        ClearPlayerPrefs();
        Load();
    }

    /// <summary>Does nothing: secure values are meant to survive a reset.</summary>
    public void ClearEncryptedSaveFile() { }

    public override void Clear()
    {
        base.Clear();
        m_CloudKeys.Clear();
        m_SecureKeys.Clear();
        m_SecureSaveFile = null;
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (!m_Loaded)
            Load();
    }

    protected override void OnFrame()
    {
        WaitForSaves();
        if (m_FileChanges.IsDue)
            Save();
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            Save();
    }

    protected override void OnQuit()
    {
        while (!m_SaveQueue.IsEmpty)
            WaitForSaves();
        Save();
        SaveManagerTelemetry.SendFirstLaunchEvent();
    }

    private void Exclusively(Action work)
    {
        if (m_IsLoadingOrSaving)
            return;

        m_IsLoadingOrSaving = true;
        try
        {
            work();
        }
        finally
        {
            m_IsLoadingOrSaving = false;
        }
    }

    /// <summary>The signed file, read when first needed, with each of its changes counted for writing.</summary>
    private ISaveFile? ObtainFile()
    {
        if (m_SecureSaveFile is null && LoadFile() is { } file)
        {
            file.ValueSet += (_, _) => m_FileChanges.Add();
            file.KeyRemoved += (_, _) => m_FileChanges.Add();
            m_SecureSaveFile = file;
        }

        return m_SecureSaveFile;
    }

    private void LoadConfiguration()
    {
        if (m_Configuration is not null)
            return;

        m_Configuration = DynamicConfiguration.Create<SaveManagerConfiguration>();
        m_Configuration.Load();
    }

    private void WaitForSaves()
    {
        if (!m_SaveQueue.TryDequeue(out var queued))
            return;

        if (queued.Value is bool flag)
            Save(queued.Key, flag);
        else if (queued.Value is int or float or string)
            Store(queued.Key, queued.Value);
    }
}
