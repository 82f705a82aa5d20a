namespace Lullhour.App;

/// <summary>The save manager's settings.</summary>
internal sealed class SaveManagerSettings : ModuleSettings
{
    public bool AllowPushCloudValues { get; init; } = true;
}
