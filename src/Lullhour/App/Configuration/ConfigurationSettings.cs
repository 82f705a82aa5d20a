namespace Lullhour.App;

/// <summary>The general configuration's settings.</summary>
internal sealed class ConfigurationSettings : ModuleSettings;
