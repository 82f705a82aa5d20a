/*
 * Holds a document's version and builds the block for a new document. Load reads the version from
 * a document's values into Version, whose setter raises VersionChanged. CreateHashtable goes the
 * other way: FindModule maps the configuration class to a module by name, and ProjectMetadata
 * supplies that module's versions.
 */
using System.Collections;

namespace Lullhour.App;

/// <summary>The "Metadata" block of a configuration document, which gives the document's version.</summary>
internal sealed class Metadata
{
    private const string DEPIMSY_TAG = "Metadata";
    private const string KEY = "Metadata";

    private static readonly Version DEFAULT_VERSION = new(0, 0);

    /// <summary>
    /// Looked up by the class's bare name, so a configuration class that is added or renamed needs
    /// an entry here; without one FindModule logs an error and gives null.
    /// </summary>
    private static readonly Dictionary<string, string> TYPE_TO_MODULE_NAME_MAP = new()
    {
        ["AdvertisementHelperConfiguration"] = "Ads",
        ["AgeGateConfiguration"] = "Parental",
        ["AmplitudeConfiguration"] = "Telemetry",
        ["ChartboostConfiguration"] = "Ads",
        ["ConfigurationManagerConfiguration"] = "App",
        ["CreditsConfiguration"] = "Settings",
        ["DataServerClientConfiguration"] = "App",
        ["HelpAndFaqConfiguration"] = "Settings",
        ["HelpConfiguration"] = "Settings",
        ["LegalPopupConfiguration"] = "Settings",
        ["LocalizationManagerConfiguration"] = "Localization",
        ["MoreAppsConfiguration"] = "CrossPromo",
        ["NativeWebViewConfiguration"] = "Native",
        ["NetworkConfiguration"] = "Native",
        ["PimsyTelemetryWrapperConfiguration"] = "Telemetry",
        ["PimsyUIConfiguration"] = "Ui",
        ["PrivacyPolicyConfiguration"] = "Settings",
        ["RateThisAppConfiguration"] = "Settings",
        ["SaveManagerConfiguration"] = "App",
        ["SettingsConfiguration"] = "Settings",
        ["UserAgreementConfiguration"] = "Settings",
    };

    /// <summary>Raised with the previous and the new version, but not for the first version that is read.</summary>
    public event Action<Version, Version>? VersionChanged;

    public Version Version
    {
        get;
        // The new value is stored before the event, so handlers that read Version see it. From the
        // initial 0.0 a change to 1.2 is silent, one from 1.2 to 1.3 raises the event, and setting
        // 1.3 again does not.
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var previous = field;
            field = value;
            if (value != previous && previous != DEFAULT_VERSION)
                VersionChanged?.Invoke(previous, value);
        }
    } = DEFAULT_VERSION;

    /// <summary>The block that a new document of a configuration class should carry.</summary>
    public static Hashtable CreateHashtable(Type configurationType)
    {
        // Without module data the version is written as "0" and the SDK version is left out.
        var block = new Hashtable { [Keys.VERSION] = GetModuleVersion(configurationType) ?? "0" };
        if (GetSdkVersion(configurationType) is { } sdkVersion)
            block[Keys.SDK_VERSION] = sdkVersion;
        return block;
    }

    public static string? GetSdkVersion(Type configurationType) =>
        FindModule(configurationType)?.SdkVersion?.ToString();

    public static string? GetModuleVersion(Type configurationType) =>
        FindModule(configurationType)?.Version?.ToString();

    public void Load(Hashtable values)
    {
        // A missing, empty or non-text version leaves the current one in place. Text that does not
        // parse, such as "3" with its single part, gives 0.0.0, which is not equal to the default
        // 0.0, so a later change from it does raise the event.
        if ((values[KEY] as Hashtable)?[Keys.VERSION] is string { Length: > 0 } text)
            Version = Version.TryParse(text, out var version) ? version : new Version(0, 0, 0);
    }

    private static ModuleMetadata? FindModule(Type type)
    {
        // DynamicConfiguration itself is refused too, since IsSubclassOf is true only for types
        // derived from it.
        if (!type.IsSubclassOf(typeof(DynamicConfiguration)))
            throw new ArgumentException($"{type.Name} is not a subclass of {nameof(DynamicConfiguration)}.");
        if (TYPE_TO_MODULE_NAME_MAP.TryGetValue(type.Name, out var module))
            return ProjectMetadata.Instance?.GetModuleMetadata(module);

        Depimsy.LogError(DEPIMSY_TAG, $"Unable to locate module name \"{type.Name}\" in the type-to-module-name-map.");
        return null;
    }

    private static class Keys
    {
        public const string SDK_VERSION = "SdkVersion";
        public const string VERSION = "Version";
    }
}
