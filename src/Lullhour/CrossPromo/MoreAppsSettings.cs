using Lullhour.App;

namespace Lullhour.CrossPromo;

/// <summary>The settings of the more-apps module.</summary>
internal sealed class MoreAppsSettings : ModuleSettings
{
    public string ButtonPrefabPath { get; init; } = MoreAppsManager.DEFAULT_BUTTON_PREFAB_PATH;

    /// <summary>The template that blocks the app while the page is up; empty for the usual one.</summary>
    public string OverlayPrefabPath { get; init; } = "";

    public bool UseUnscaledTime { get; init; }
}
