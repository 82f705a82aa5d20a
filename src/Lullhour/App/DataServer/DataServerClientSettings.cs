namespace Lullhour.App;

/// <summary>The data server client's settings.</summary>
internal sealed class DataServerClientSettings : ModuleSettings
{
    /// <summary>The name under which the server knows the product, for each store.</summary>
    public PlatformSpecificString AppName { get; init; } = new();

    public string? ActiveAppName => AppName.Value;
}
