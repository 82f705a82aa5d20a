using Lullhour.Native;

namespace Lullhour.Routine;

/// <summary>Small things that the app asks of, or tells, the device.</summary>
internal static class LullhourUtils
{
    private const int FIRST_API_LEVEL_WITH_REMINDERS = 23;

    private static bool m_IsEditorDarkModeEnabled;

    /// <summary>Whether the system is recent enough for the screens to offer reminders.</summary>
    public static bool OffersReminders => Utils.GetAndroidAPILevel() >= FIRST_API_LEVEL_WITH_REMINDERS;

    public static bool IsDarkModeEnabled() => m_IsEditorDarkModeEnabled;

    public static void SetEditorDarkModeEnabled(bool isEnabled) => m_IsEditorDarkModeEnabled = isEnabled;

    public static void SetDefaultDarkMode(bool defaultDarkMode)
    {
        SetEditorDarkModeEnabled(defaultDarkMode);
        Log.Info($"LullhourUtils: Set Default Darkmode as {defaultDarkMode}");
    }

    /// <summary>
    /// Offers an activity to the voice assistant; there is none here, so this and the next two only log.
    /// </summary>
    public static void DonateShortcutActivity(
        string activityType, string? activityTitle, string activityPhrase, string? activityKey) =>
        Log.Info(
            $"LullhourUtils: Donated Shortcut to Siri: {activityType}:{activityTitle}:{activityPhrase}:{activityKey}");

    public static void DeleteShortcutActivity(string activityKey) =>
        Log.Info($"LullhourUtils: Deleted Shortcut from Siri: {activityKey}");

    public static bool ResumeShortcutActivity()
    {
        Log.Info("LullhourUtils: Resume Shortcut from Siri.");
        return false;
    }
}
