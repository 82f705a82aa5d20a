namespace Lullhour.Routine;

/// <summary>
/// What the routine and its rewards keep in the preference store. A value out of range reads as the nearest one in
/// range, and nothing here saves the store.
/// </summary>
internal static class RoutinePreferences
{
    public const string TODAY = "TODAY";
    public const string TODAY_COMPLETED = "TODAY_COMPLETED";
    public const string COMPLETED_DAYS = "COMPLETED_DAYS";
    public const string FREQUENCY = "FREQUENCY";
    public const string ROUTINE_REWARD = "ROUTINE_REWARD";
    public const string CHILDNAME = "CHILDNAME";
    public const string LULLHOUR_INDEX = "LULLHOUR_INDEX";
    public const string LULLHOUR = "LULLHOUR";
    public const string NOTIFICATIONS = "NOTIFICATIONS";
    public const string ASKED_NOTIFICATIONS = "ASKED_NOTIFICATIONS";
    public const string ONBOARDING_COMPLETE = "ONBOARDING_COMPLETE";
    public const string TOTAL_NB_SONGS_PLAYED = "TOTAL_NB_SONGS_PLAYED";
    public const string MEDIA_PLAYER_LANGUAGE_SETTINGS = "MEDIA_PLAYER_LANGUAGE_SETTINGS";

    public const string TRUE = "true";
    public const string FALSE = "false";

    public const int DEFAULT_FREQUENCY = 7;
    public const int MAX_FREQUENCY = 14;

    /// <summary>The evenings that one reward takes.</summary>
    public static int Frequency
    {
        get => Math.Clamp(Preferences.GetInt(FREQUENCY, DEFAULT_FREQUENCY), 1, MAX_FREQUENCY);
        set => Preferences.SetInt(FREQUENCY, value);
    }

    /// <summary>The evenings completed towards the next reward.</summary>
    public static int CompletedDays
    {
        get => Math.Clamp(Preferences.GetInt(COMPLETED_DAYS), 0, MAX_FREQUENCY);
        set => Preferences.SetInt(COMPLETED_DAYS, value);
    }

    public static bool IsRewardEarned => CompletedDays >= Frequency;

    /// <summary>Whether the evening of this routine day has been counted.</summary>
    public static bool IsTodayCompleted => IsSet(TODAY_COMPLETED);

    public static string ChildName => Preferences.GetString(CHILDNAME);

    /// <summary>The index of the routine's start time: the earliest, 17:00, until one is chosen.</summary>
    public static int StartTimeIndex => Math.Clamp(Preferences.GetInt(LULLHOUR_INDEX), 0, StartTimes.COUNT - 1);

    /// <summary>The key of the flag that says whether a step is ticked.</summary>
    public static string CompletionKey(string step) => step + "_COMPLETED";

    public static bool IsStepCompleted(string step) => IsSet(CompletionKey(step));

    public static void SetStepCompleted(string step, bool isCompleted) =>
        Preferences.SetString(CompletionKey(step), isCompleted ? TRUE : FALSE);

    private static bool IsSet(string flag) => Preferences.GetString(flag) == TRUE;
}
