using System.Globalization;
using Lullhour.App;
using Pimsy.Hardware;

namespace Lullhour.Native;

/// <summary>Answers questions about the device: its class, screen and locale, and who uses it.</summary>
internal sealed class HardwareManager
{
    public const float RATIO_16_9 = 1.7777f;
    public const float RATIO_3_2 = 1.5f;
    public const float RATIO_4_3 = 1.3333f;

    private const float TABLET_MIN_SIZE = 6;
    private const int RESOLUTION_BASE_1X = 480;
    private const int RESOLUTION_BASE_2X = 1536;
    private const string DEFAULT_LOCALE = "en_US";
    private const string DEFAULT_LANGUAGE = "EN";
    private const string UNIQUE_USER_ID_KEY = "PIMSY_UNIQUE_USER_ID";
    private const string ANDROID_PREFIX = "Android OS ";

    private static HardwareManager? m_Instance;

    private readonly int m_HardwareMemory;

    private HardwareManager()
    {
        // The saved values and the device check load documents, which ask this instance for the locale.
        m_Instance = this;
        float longest = Math.Max(Screen.Width, Screen.Height);
        ScreenRatio = RatioOf(Screen.Width, Screen.Height);
        ScreenResolutionType = longest switch
        {
            <= RESOLUTION_BASE_1X => eScreenResolutionType.REZ_1X,
            <= RESOLUTION_BASE_2X => eScreenResolutionType.REZ_2X,
            _ => eScreenResolutionType.REZ_4X,
        };
        HardwareLocale = NormalizeLocale(Facts.Locale);
        m_HardwareMemory = GetMemory(HardwareDeviceType);
        UUID = LoadUniqueUserId();
        Device.UpdateStatus();
    }

    /// <summary>The class of picture sizes that suits a screen.</summary>
    public enum eScreenResolutionType
    {
        REZ_1X,
        REZ_2X,
        REZ_4X,
    }

    public static HardwareManager Instance => m_Instance ?? new();

    public static bool IsInstanceNull => m_Instance is null;

    public bool IsInternalDevice => Device.IsInternal;

    /// <summary>The longest side divided by the shortest, and at least 1.</summary>
    public float ScreenRatio { get; }

    public eScreenResolutionType ScreenResolutionType { get; }

    public bool IsRunning1xResolution => ScreenResolutionType == eScreenResolutionType.REZ_1X;

    public bool IsRunning2xResolution => ScreenResolutionType == eScreenResolutionType.REZ_2X;

    public bool IsRunning4xResolution => ScreenResolutionType == eScreenResolutionType.REZ_4X;

    /// <summary>Language, script and country, as in "en_US" or "zh_Hant_TW".</summary>
    public string HardwareLocale { get; }

    /// <summary>"EN" whatever the locale is: the choice of dialect relies on that.</summary>
    public string HardwareLanguage => DEFAULT_LANGUAGE;

    /// <summary>Android, whose back ends the app runs on every host.</summary>
    public DeviceType HardwareDeviceType => DeviceType.Android;

    /// <summary>The random identifier of this installation's user.</summary>
    public string UUID { get; } = "";

    private static INativeDevice Facts => NativeSide.Current.Device;

    /// <summary>Whether this device has no more memory than the given model.</summary>
    public bool IsWorstOrEqualtInMemoryThen(DeviceType deviceType) => IsWorstOrEqualInMemoryThen(GetMemory(deviceType));

    /// <summary>Whether this device has no more memory than the given size.</summary>
    public bool IsWorstOrEqualInMemoryThen(int megabytes) => megabytes >= m_HardwareMemory;

    public bool IsLowEndDevice() => IsWorstOrEqualtInMemoryThen(DeviceType.iPhone4S);

    public bool IsPortrait() => Screen.Height >= Screen.Width;

    public bool DeviceHasCamera() => HardwareDeviceType is not (
        DeviceType.iPodTouch1Gen or DeviceType.iPodTouch2Gen or DeviceType.iPodTouch3Gen or DeviceType.iPad1Gen
        or DeviceType.AppleTV or DeviceType.Other);

    /// <summary>The screen's diagonal in inches.</summary>
    public float GetDeviceScreenSize() => Screen.Dpi == 0 ? 1 : float.Hypot(Screen.Width, Screen.Height) / Screen.Dpi;

    public bool IsTablet() => GetDeviceScreenSize() > TABLET_MIN_SIZE;

    /// <summary>The bare version of an Android system, and the whole description of any other.</summary>
    public string GetOSVersion()
    {
        var system = Facts.OperatingSystem;
        return system.Contains(ANDROID_PREFIX) ? system.Replace(ANDROID_PREFIX, "").Split(' ')[0] : system;
    }

    /// <summary>The major version of an Apple system; -1 on any other.</summary>
    public float iOSVersion()
    {
        var system = Facts.OperatingSystem;
        var major = system.Replace(system.Contains("iOS") ? "iOS " : "iPhone OS ", "").Split('.')[0];
        return float.TryParse(major, NumberStyles.Any, CultureInfo.InvariantCulture, out var version) ? version : -1;
    }

    /// <summary>Device facts by their English names, for display or for a report.</summary>
    public Dictionary<string, string> GetDeviceInfo() => new()
    {
        ["Model"] = Facts.Model,
        ["Operating System"] = Facts.OperatingSystem,
        ["Processor Count"] = Facts.ProcessorCount.ToString(CultureInfo.InvariantCulture),
        ["Processor Type"] = Facts.ProcessorType,
        ["Approximate Memory (MB)"] = Facts.MemoryMegabytes.ToString(CultureInfo.InvariantCulture),
        ["Country Code"] = NativeLocale.GetCountryCode(),
    };

    /// <summary>The longest side over the shortest; a screen without area, as a minimised window may report, is square.</summary>
    internal static float RatioOf(float width, float height) =>
        width > 0 && height > 0 ? Math.Max(width, height) / Math.Min(width, height) : 1;

    private static int GetMemory(DeviceType deviceType) => deviceType switch
    {
        DeviceType.Android => Facts.MemoryMegabytes,
        <= DeviceType.iPodTouch2Gen => 128,
        <= DeviceType.iPad1Gen => 256,
        <= DeviceType.iPadMini1Gen => 512,
        <= DeviceType.iPhoneUnknown => 1024,
        <= DeviceType.iPadPro10Inch1Gen => 2048,
        <= DeviceType.iPhoneX => 3072,
        <= DeviceType.iPadPro2Gen => 4096,
        _ => 1024,
    };

    private static string NormalizeLocale(string locale)
    {
        if (locale.Length == 0)
            return DEFAULT_LOCALE;

        // Android still calls Indonesian by its old code, and writes the script last.
        var parts = locale.Replace("#", "").Split('_');
        if (parts[0] == "in")
            parts[0] = "id";
        if (parts is [_, _, var last] && last.ToUpperInvariant() is [.., 'H', 'A', 'N', 'S' or 'T'])
            (parts[1], parts[2]) = (parts[2], parts[1]);
        return string.Join('_', parts);
    }

    private static string LoadUniqueUserId()
    {
        var saves = SaveManager.Instance;
        saves.AddEncryptedKey(UNIQUE_USER_ID_KEY);
        if (saves.Load(UNIQUE_USER_ID_KEY, "") is { Length: > 0 } saved)
            return saved;

        var created = Guid.NewGuid().ToString();
        saves.Save(UNIQUE_USER_ID_KEY, created);
        saves.Save();
        return created;
    }
}
