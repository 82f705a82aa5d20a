namespace Lullhour.App;

/// <summary>The base of module settings that differ from store to store.</summary>
internal abstract class PlatformSpecificModuleSettings : ModuleSettings;
