namespace Lullhour.Foundation;

/// <summary>A module of the app, with its version and that of the outside library it wraps, if any.</summary>
internal sealed record ModuleMetadata(
    [field: Pimsy.Core.Attributes.ReadOnly] string? Name,
    [field: Pimsy.Core.Attributes.ReadOnly] SerializableVersion Version,
    [field: Pimsy.Core.Attributes.ReadOnly] SerializableVersion? SdkVersion = null);
