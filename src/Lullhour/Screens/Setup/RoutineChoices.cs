/*
 * Turns ranges of numbers into localized option texts and wraps them in dropdowns, where an
 * option's position stands for its value.
 */
using System.Globalization;
using Lullhour.Localization;
using Lullhour.Routine;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The dropdowns of the routine's settings, worded in the current language.</summary>
internal static class RoutineChoices
{
    public static SceneObject StartTime() => Choice(Enumerable.Range(0, StartTimes.COUNT)
        .Select(index => Worded("ROUTINE_START_TIME_FORMAT", StartTimes.At(index)))).Named("Start time");

    /// <summary>
    /// Counting starts at 1, so option 0 means one evening and option 2 means three; only a count
    /// of 1 takes the singular text.
    /// </summary>
    public static SceneObject EveningsPerReward() => Choice(Enumerable.Range(1, RoutinePreferences.MAX_FREQUENCY)
        .Select(count => Worded(count == 1 ? "EDIT_ROUTINE_ONE_EVENING" : "EDIT_ROUTINE_EVENINGS", count)));

    private static string Worded(string key, object value) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.Instance.GetLocalizedString(key), value);
}
