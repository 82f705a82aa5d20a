namespace Lullhour.App;

/// <summary>A filterable configuration that a campaign service may also ask to be read again.</summary>
internal abstract class SwrveDynamicConfiguration : FilterableConfiguration
{
    public bool UseVersionedResources { get; set; } = true;

    /// <summary>The version of the campaign service's resources; this app has none.</summary>
    public static string? GetResourceVersion() => null;

    public void OnSwrveResourcesUpdated() => Reload(Configuration?.Clone() ?? new JSONFile());
}
