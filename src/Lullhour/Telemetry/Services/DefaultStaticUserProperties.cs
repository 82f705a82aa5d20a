/*
 * Builds a new table of the app's version and build number at each call, which UserProperties
 * loads as fixed texts that win over getters with the same key.
 */
using Lullhour.Native;

namespace PimsyStudios.Telemetry.Services.Properties;

/// <summary>The user properties that cannot change while the app runs.</summary>
internal static class DefaultStaticUserProperties
{
    public static Dictionary<string, string> KeyValuePairs => GetKeyValuePairs();

    public static Dictionary<string, string> GetKeyValuePairs() => new()
    {
        ["APP_VERSION"] = Utils.GetNativeApplicationVersion(),
        ["BUILD_NUMBER"] = GetBuildNumber(),
    };

    public static string GetBuildNumber() => Utils.GetApplicationRevision();
}
