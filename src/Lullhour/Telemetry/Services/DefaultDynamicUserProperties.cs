using Lullhour.Native;
using Lullhour.Settings;
using Pimsy.Hardware;

namespace PimsyStudios.Telemetry.Services.Properties;

/// <summary>The user properties that are asked anew at each push.</summary>
internal static class DefaultDynamicUserProperties
{
    public static Dictionary<string, Func<string?>> KeyValuePairs => GetKeyValuePairs();

    public static Dictionary<string, Func<string?>> GetKeyValuePairs() => new()
    {
        ["DEVICE_LOCATION"] = GetDeviceLocation,
        ["INTERNAL_DEVICE"] = IsInternalDevice,
        ["IS_MUSIC_ENABLED"] = IsMusicEnabled,
        ["IS_VOICEOVER_ENABLED"] = IsVoiceoverEnabled,
        ["PLATFORM"] = GetPlatformName,
    };

    public static string GetDeviceLocation() => NativeLocale.GetCountryCode();

    public static string IsInternalDevice() => Device.IsInternal.ToString();

    public static string IsMusicEnabled() => UserPreferences.MusicEnabled.ToString();

    public static string IsVoiceoverEnabled() => UserPreferences.VoiceoversEnabled.ToString();

    public static string GetPlatformName() => "Google";
}
