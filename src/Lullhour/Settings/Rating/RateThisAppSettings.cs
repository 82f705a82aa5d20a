using Lullhour.App;

namespace Lullhour.Settings;

/// <summary>The settings of the rate module, which has none beyond being on or off.</summary>
internal sealed class RateThisAppSettings : ModuleSettings;
