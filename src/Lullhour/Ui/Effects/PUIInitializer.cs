using Lullhour.App;
using PimsyStudios.PimsyUI.Configurations;

namespace PimsyStudios.PimsyUI.Initialization;

/// <summary>
/// Loads the interface kit's document before the first scene, and passes its updates on to the effects.
/// </summary>
internal static class PUIInitializer
{
    public const string OVERRIDE_CONFIG_PATH = "DynamicConfigs/PimsyUI";

    public static event Action<PimsyUIConfiguration>? ConfigurationUpdated;

    public static PimsyUIConfiguration? Configuration { get; private set; }

    public static void OnApplicationLaunch()
    {
        var configuration = DynamicConfiguration.LoadAsset<PimsyUIConfiguration>(OVERRIDE_CONFIG_PATH);
        configuration.Load();
        configuration.Updated += _ => ConfigurationUpdated?.Invoke(configuration);
        Configuration = configuration;
    }
}
