using Pimsy.Hardware;

namespace Lullhour.Native;

/// <summary>The app's doorway to the native utilities; this file holds the facts about the app and device.</summary>
internal static partial class Utils
{
    private const string DEBUG_TAG = "NativeUtilities";

    private static NativeSide Native => NativeSide.Current;

    public static string GetVersionCode() => Native.Application.VersionCode;

    public static string GetApplicationRevision() => Native.Application.VersionCode;

    public static string GetNativeApplicationVersion() => Native.Application.Version;

    public static string GetNativeApplicationShortVersion() => Native.Application.Version;

    /// <summary>The version and the build number, as the settings screen shows them.</summary>
    public static string GetVersionLabelString() => $"{GetNativeApplicationVersion()} {GetVersionCode()}";

    public static string GetNativeApplicationName() => Native.Application.Name;

    public static string GetDeviceName() => Native.Device.Name;

    public static int GetAndroidAPILevel() => Native.Device.ApiLevel;

    /// <summary>The code name of the system's release.</summary>
    public static string GetNativeSystemVersion() => Native.Device.ApiCodename;

    /// <summary>The number of cameras the app may use.</summary>
    public static int GetDeviceCameraAvailability() => Native.Device.CameraCount;

    public static bool IsPrimaryCameraAvailable() => Native.Device.CameraCount > 0;

    public static bool DeviceHasMicrophone() => Native.Device.HasMicrophone;

    public static float GetDeviceVolume() => Native.Device.Volume;

    public static bool IsDeviceVolumeOff() => GetDeviceVolume() == 0;

    /// <summary>The milliseconds since the device was started.</summary>
    public static long GetDeviceUptime() => Native.Device.UptimeMilliseconds;

    public static bool IsYouTubeAppOnDevice() => IsAppInstalled("vnd.youtube");

    public static bool IsAppInstalled(string? urlScheme) =>
        !string.IsNullOrEmpty(urlScheme) && Native.Opener.IsAppInstalled(urlScheme);

    /// <summary>The user's country code; empty when it is unknown.</summary>
    public static string GetUserCountry() => Native.Device.Country;

    public static bool IsInternalDevice() => Device.IsInternal;

    /// <summary>Has the advertising identifier sent to the named method of the named scene object.</summary>
    public static void GetGoogleAdvertisingID(string objectName, string methodName) =>
        Native.Device.RequestAdvertisingId(objectName, methodName);
}
