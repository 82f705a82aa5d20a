using Lullhour.App;

namespace Lullhour.Ads;

/// <summary>The network module's settings; all but its switch come from the server.</summary>
internal sealed class ChartboostSettings : ModuleSettings;
