using Lullhour.App;
using PimsyStudios.AgeGates.Configurations;

namespace PimsyStudios.AgeGates.Initialization;

/// <summary>Loads the gate's document before the first scene, and passes its updates on to the gates.</summary>
internal static class AgeGateInitializer
{
    public const string CONFIGURATION_PATH = "DynamicConfigs/AgeGate";

    public static event Action<AgeGateConfiguration?>? ConfigurationUpdated;

    public static AgeGateConfiguration? Configuration { get; private set; }

    public static void OnApplicationLaunch()
    {
        Configuration = DynamicConfiguration.LoadAsset<AgeGateConfiguration>(CONFIGURATION_PATH);
        Configuration.Load();
        Configuration.Updated += updated => ConfigurationUpdated?.Invoke(updated as AgeGateConfiguration);
    }
}
