namespace Lullhour.Routine;

/// <summary>Small things that the app asks of, or tells, the device.</summary>
internal static class LullhourUtils
{
    private static bool m_IsEditorDarkModeEnabled;

    public static bool IsDarkModeEnabled() => m_IsEditorDarkModeEnabled;

    public static void SetEditorDarkModeEnabled(bool isEnabled) => m_IsEditorDarkModeEnabled = isEnabled;

    public static void SetDefaultDarkMode(bool defaultDarkMode)
    {
        SetEditorDarkModeEnabled(defaultDarkMode);
        Log.Info($"LullhourUtils: Set Default Darkmode as {defaultDarkMode}");
    }
}
