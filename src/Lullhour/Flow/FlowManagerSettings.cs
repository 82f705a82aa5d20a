using Lullhour.App;

namespace Lullhour.Flow;

/// <summary>Which graph the flow follows, where it starts, and what its loading screen and overlay look like.</summary>
internal sealed class FlowManagerSettings : ModuleSettings
{
    public PlatformSpecificString m_InitialViewKey = new("SPLASH");

    public string FlowResourcePath { get; init; } = FlowManager.DEFAULT_FLOW_RESOURCE_PATH;

    public string? InitialViewKey => m_InitialViewKey.Value;

    public Template? LoadingScreen { get; init; }

    public Template? Overlay { get; init; }
}
