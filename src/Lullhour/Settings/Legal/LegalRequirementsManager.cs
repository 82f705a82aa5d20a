using Lullhour.App;
using Lullhour.Localization;
using Pimsy.Hardware;

namespace Lullhour.Settings;

/// <summary>Decides whether the notice is due: once for each version of the app and each notice.</summary>
internal static class LegalRequirementsManager
{
    public const string LAST_SHOWN_APP_VERSION = "LastShownAppVersion";
    public const string LAST_SHOWN_CONFIG_KEY = "LastShownConfigKey";

    private static LegalPopupConfiguration? Configuration => LegalRequirementsInitializer.Configuration;

    public static bool IsInternalDevice => Device.IsInternal;

    public static bool ShouldShowPopup()
    {
        if (Configuration is not { } configuration)
            return false;
        if (configuration.InternalForceShow)
            return IsInternalDevice;

        return configuration.Enabled && HasLocalizedString(configuration.MessageKey) && ShouldShowCurrentPopup();
    }

    /// <summary>Whether the app or the notice has changed since the notice was last confirmed.</summary>
    public static bool ShouldShowCurrentPopup() =>
        !string.Equals(Application.Version, SaveManager.Instance.Load(LAST_SHOWN_APP_VERSION, ""), StringComparison.Ordinal)
        || !string.Equals(SaveManager.Instance.Load(LAST_SHOWN_CONFIG_KEY, ""), Configuration?.MessageKey ?? "", StringComparison.Ordinal);

    public static void SaveLastShown()
    {
        SaveManager.Instance.Save(LAST_SHOWN_APP_VERSION, Application.Version);
        SaveManager.Instance.Save(LAST_SHOWN_CONFIG_KEY, Configuration?.MessageKey ?? "");
    }

    /// <summary>A key that is untranslated, or translated as itself, has nothing to say.</summary>
    public static bool HasLocalizedString(string? key) =>
        !string.IsNullOrEmpty(key) && GetLocalizedText(key, "") is { Length: > 0 } text && text != key;

    public static string GetLocalizedText(string key, string defaultText) =>
        LocalizationManager.Instance.GetLocalizedString(key) is { Length: > 0 } text
        && !text.Equals(key, StringComparison.OrdinalIgnoreCase)
            ? text
            : defaultText;
}
