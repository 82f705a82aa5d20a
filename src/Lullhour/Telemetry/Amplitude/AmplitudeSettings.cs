using Lullhour.App;

namespace Lullhour.Telemetry;

/// <summary>The analytics module's settings; all but its switch come from the server.</summary>
internal sealed class AmplitudeSettings : ModuleSettings;
