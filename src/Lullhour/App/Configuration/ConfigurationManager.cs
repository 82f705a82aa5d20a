namespace Lullhour.App;

/// <summary>Typed access to the general settings of the "Configurations" document.</summary>
internal sealed class ConfigurationManager
{
    private static ConfigurationManager? m_Instance;

    // Not made with Create: a copy that listened for the client would take the document's request for itself.
    private readonly ConfigurationManagerConfiguration m_CustomConfiguration = new();
    private ConfigurationManagerConfiguration? m_Configuration;

    /// <summary>Raised after each update of the document.</summary>
    public static event Action? OnConfigManagerInitialized;

    public static ConfigurationManager Instance => m_Instance ??= new ConfigurationManager();

    public static bool IsInstanceNull => m_Instance is null;

    /// <summary>What the getters read: the document, or the custom copy.</summary>
    public ConfigurationManagerConfiguration? CurrentConfiguration { get; private set; }

    public bool IsUsingCustomFile => CurrentConfiguration == m_CustomConfiguration;

    /// <summary>Loads the document; until then every getter answers its default.</summary>
    public void Initialize()
    {
        if (m_Configuration is null)
        {
            m_Configuration = DynamicConfiguration.Create<ConfigurationManagerConfiguration>();
            m_Configuration.Updated += OnConfigurationUpdated;
            m_Configuration.Load();
        }

        UseCustomConfigFile(false);
        ResetCustomConfigFile();
    }

    public T GetValue<T>(string key, T defaultValue) =>
        CurrentConfiguration is { } current ? current.GetValue(key, defaultValue) : defaultValue;

    public string GetStringValue(string key, string defaultValue) => GetValue(key, defaultValue);

    public int GetIntValue(string key, int defaultValue) => GetValue(key, defaultValue);

    public float GetFloatValue(string key, float defaultValue) => GetValue(key, defaultValue);

    public bool GetBoolValue(string key, bool defaultValue) => GetValue(key, defaultValue);

    public object? GetObjectValue(string key, object? defaultValue) => GetValue(key, defaultValue);

    /// <summary>Puts the editable copy in the document's place, until the document is next updated.</summary>
    public void UseCustomConfigFile(bool isEnabled) =>
        CurrentConfiguration = isEnabled ? m_CustomConfiguration : m_Configuration;

    public void UpdateCustomFile(string json) => CurrentConfiguration?.FromJsonString(json);

    /// <summary>Makes the editable copy say what the document says.</summary>
    public void ResetCustomConfigFile() => m_CustomConfiguration.FromJsonString(m_Configuration?.ToJsonString());

    public override string ToString() => CurrentConfiguration?.ToJsonString() ?? "";

    private void OnConfigurationUpdated(DynamicConfiguration configuration)
    {
        UseCustomConfigFile(false);
        ResetCustomConfigFile();
        OnConfigManagerInitialized?.Invoke();
    }
}
