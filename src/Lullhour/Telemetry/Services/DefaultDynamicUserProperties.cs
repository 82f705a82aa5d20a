/*
 * Supplies the getters that UserProperties loads as its changeable defaults and calls each time it
 * collects all values, so a changed setting shows at the next push. The getter for the days since
 * the last launch also writes to the save, and it keeps its answer for the rest of the run.
 */
using System.Globalization;
using Lullhour.App;
using Lullhour.Localization;
using Lullhour.Native;
using Lullhour.Settings;
using Pimsy.Hardware;

namespace PimsyStudios.Telemetry.Services.Properties;

/// <summary>The user properties that are asked anew at each push.</summary>
internal static class DefaultDynamicUserProperties
{
    private const string LAST_LAUNCH_DATE_KEY = "DefaultDynamicUserProperties.LastLaunchDate";

    /// <summary>
    /// Null until first asked. The answer must be kept, because RecordLaunch overwrites the date it
    /// measures from, and measuring again in the same run would count from this launch.
    /// </summary>
    private static string? m_DaysSinceLastLaunch;

    public static Dictionary<string, Func<string?>> KeyValuePairs => GetKeyValuePairs();

    /// <summary>
    /// Keys are in upper case because TelemetryServiceManager converts every key to that before a
    /// lookup.
    /// </summary>
    public static Dictionary<string, Func<string?>> GetKeyValuePairs() => new()
    {
        ["DEVICE_LOCATION"] = GetDeviceLocation,
        ["INTERNAL_DEVICE"] = IsInternalDevice,
        ["IS_MUSIC_ENABLED"] = IsMusicEnabled,
        ["IS_VOICEOVER_ENABLED"] = IsVoiceoverEnabled,
        ["LANGUAGE"] = GetLocaleIdentifier,
        ["NB_DAYS_SINCE_LAST_LOGIN"] = GetDaysSinceLastLaunch,
        ["PLATFORM"] = GetPlatformName,
    };

    public static string GetDeviceLocation() => NativeLocale.GetCountryCode();

    public static string IsInternalDevice() => Device.IsInternal.ToString();

    public static string IsMusicEnabled() => UserPreferences.MusicEnabled.ToString();

    public static string IsVoiceoverEnabled() => UserPreferences.VoiceoversEnabled.ToString();

    public static string GetLocaleIdentifier() => LocalizationManager.Instance.Language;

    public static string GetPlatformName() => "Google";

    public static string IsAdvertisementHelperEnabled() =>
        SaveManager.Instance.Load(UserPreferences.ADVERTISEMENTS_ENABLED_KEY, false).ToString();

    /// <summary>The whole days between the previous run and this one, measured once per run.</summary>
    public static string GetDaysSinceLastLaunch() => m_DaysSinceLastLaunch ??= RecordLaunch();

    private static string RecordLaunch()
    {
        var invariant = CultureInfo.InvariantCulture;
        var now = Time.Now;
        var stored = SaveManager.Instance.Load(LAST_LAUNCH_DATE_KEY, "");
        // Days drops the unfinished day, so 47 hours give 1. Text that cannot be parsed gives 0.
        var days = DateTime.TryParse(stored, invariant, out var lastLaunch) ? (now - lastLaunch).Days : 0;
        // Saving must follow the load above, and both use the invariant culture so that a change
        // of device language does not make the date unreadable.
        SaveManager.Instance.Save(LAST_LAUNCH_DATE_KEY, now.ToString(invariant));
        return days.ToString(invariant);
    }
}
