namespace Lullhour.App;

/// <summary>The settings asset of one module.</summary>
internal abstract class ModuleSettings : Asset
{
    public bool IsEnabled { get; set; } = true;
}
