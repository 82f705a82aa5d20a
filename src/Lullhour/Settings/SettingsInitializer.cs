using Lullhour.App;

namespace Lullhour.Settings;

/// <summary>Loads the settings before the first scene, then the user's switches, and passes updates on to the screen.</summary>
internal static class SettingsInitializer
{
    public const string CONFIGURATION_PATH = "DynamicConfigs/Settings";

    /// <summary>Raised when the settings document itself changes, not one of its sub-documents.</summary>
    public static event Action<SettingsConfiguration>? ConfigurationUpdated;

    public static SettingsConfiguration Configuration { get; private set; } = new();

    public static void OnApplicationLaunch()
    {
        Configuration = Load<SettingsConfiguration>(CONFIGURATION_PATH);
        Configuration.Updated += OnConfigurationUpdated;
        UserPreferences.Load();
    }

    /// <summary>The asset at the path, named after its file; or a fresh one named after its type.</summary>
    public static T Load<T>(string path) where T : DynamicConfiguration, new()
    {
        var configuration = DynamicConfiguration.LoadAsset<T>(path);
        if (configuration.Name != typeof(T).Name)
            configuration.Name = Path.GetFileNameWithoutExtension(path);
        configuration.Load();
        return configuration;
    }

    private static void OnConfigurationUpdated(DynamicConfiguration updated)
    {
        if (updated is not SettingsConfiguration configuration || ConfigurationUpdated is null)
            return;

        Configuration = configuration;
        ConfigurationUpdated(configuration);
    }
}
