using System.Globalization;
using Lullhour.Localization;
using static Lullhour.Routine.RoutinePreferences;

namespace Lullhour.Routine;

/// <summary>The steps of the evening, which all routine screens share, and the turn from day to day.</summary>
internal sealed class RoutineSystem : Component
{
    public const int MAX_STEPS = 6;

    private const string STEP_FORMAT = "STEP_{0}";

    private static readonly string[] NEW_DAY_CLEAR_PREFS = [.. Steps.BuiltIn.Select(CompletionKey), TODAY_COMPLETED];

    /// <summary>Raised when the calendar, not a dismissed payoff, has begun a new routine day.</summary>
    public static event Action? DayChanged;

    /// <summary>The keys of the steps, the first step first; changes last only once they are saved.</summary>
    public static List<string> RoutineSteps { get; private set; } = [];

    private static string Today => Time.Now.Date.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads the stored steps, up to the first gap.</summary>
    public static void LoadSavedRoutine()
    {
        RoutineSteps.Clear();
        RoutineSteps.AddRange(Enumerable.Range(0, MAX_STEPS)
            .Select(index => Preferences.GetString(StepKey(index)))
            .TakeWhile(step => step != ""));
    }

    public static void SaveCurrentRoutine()
    {
        for (var index = 0; index < MAX_STEPS; index++)
            Preferences.SetString(StepKey(index), RoutineSteps.ElementAtOrDefault(index));
        Preferences.Save();
    }

    /// <summary>Replaces the steps, without saving them.</summary>
    public static void OverwriteRoutine(List<string> newRoutine)
    {
        RoutineSteps = newRoutine;
        GameEvents.Fire(GameEvent.RebuildSteps);
    }

    /// <summary>Starts a new routine day if the last one began on another date.</summary>
    public static void CheckNewDay()
    {
        if (Preferences.GetString(TODAY) == Today)
            return;

        ClearSaves();
        DayChanged?.Invoke();
    }

    /// <summary>Starts a new routine day, and a new cycle if the last one earned its reward.</summary>
    public static void ClearSaves()
    {
        if (IsRewardEarned)
            CompletedDays = 0;
        foreach (var flag in NEW_DAY_CLEAR_PREFS.Concat(RoutineSteps.Select(CompletionKey)))
            Preferences.SetString(flag, FALSE);
        Preferences.SetString(TODAY, Today);
        Preferences.Save();
    }

    /// <summary>Forgets the date, so that the next check starts a new routine day.</summary>
    public static void ClearDay()
    {
        Preferences.SetString(TODAY, "");
        Preferences.Save();
    }

    /// <summary>Counts the evening, once in a routine day.</summary>
    public static void CountEvening()
    {
        if (IsTodayCompleted)
            return;

        CompletedDays++;
        Preferences.SetString(TODAY_COMPLETED, TRUE);
        Preferences.Save();
        GameEvents.Fire(GameEvent.RoutineComplete);
        LocalNotificationHelper.UpdateRewardReminder();
    }

    protected override void OnStart()
    {
        LoadSavedRoutine();
        CheckNewDay();
        GameEvents.Register(GameEvent.RoutineStepAdded, this);
        GameEvents.Register(GameEvent.RoutineStepRemoved, this);

        // A reminder speaks the language of the moment it was scheduled in, which settings may change long before it.
        LocalizationManager.Instance.LocaleChanged += LocalNotificationHelper.UpdateReminderTexts;
    }

    // Leaving the app only minimises it, so one run can last many evenings.
    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
            CheckNewDay();
    }

    protected override void OnDestroy()
    {
        GameEvents.Unregister(GameEvent.RoutineStepAdded, this);
        GameEvents.Unregister(GameEvent.RoutineStepRemoved, this);
        if (!LocalizationManager.IsInstanceNull)
            LocalizationManager.Instance.LocaleChanged -= LocalNotificationHelper.UpdateReminderTexts;
    }

    private static string StepKey(int index) => string.Format(CultureInfo.InvariantCulture, STEP_FORMAT, index + 1);

    private void RoutineStepAdded(object? sender, object[]? args)
    {
        if (sender is IStepHolder card)
            RoutineSteps.Add(card.Key);
        GameEvents.Fire(GameEvent.RebuildSteps, this);
    }

    private void RoutineStepRemoved(object? sender, object[]? args)
    {
        if (sender is IStepHolder holder)
        {
            SetStepCompleted(holder.Key, false);
            RoutineSteps.Remove(holder.Key);
        }

        Preferences.Save();
        GameEvents.Fire(GameEvent.RebuildSteps, this);
    }
}
