/*
 * Checks how RoutineSystem keeps the family's steps and daily ticks in preferences. Each test
 * starts a bare app, changes the static routine and reads back either the loaded steps or the raw
 * stored values.
 */
using Lullhour.Routine;

namespace Lullhour.Tests.Routine;

public sealed class RoutineSystemTests
{
    [AppFact]
    public void Steps_load_up_to_the_first_gap_and_no_more_than_six_are_saved()
    {
        // STEP_2 holds a number where a text is expected, which counts as a gap, so the valid
        // STEP_3 behind it is not loaded.
        using var app = TestApp.Bare(
            new() { Preferences = { ["STEP_1"] = "massage", ["STEP_2"] = 5, ["STEP_3"] = "reflect" } });
        RoutineSystem.LoadSavedRoutine();
        Assert.Equal(["massage"], RoutineSystem.RoutineSteps);

        RoutineSystem.OverwriteRoutine([.. Steps.BuiltIn]);
        RoutineSystem.SaveCurrentRoutine();
        RoutineSystem.LoadSavedRoutine();
        Assert.Equal(Steps.BuiltIn.Take(6), RoutineSystem.RoutineSteps);
        Assert.False(app.Preferences.HasKey("STEP_7"));
    }

    [AppFact]
    public void A_new_day_writes_its_date_and_unticks_custom_steps_too()
    {
        using var app = TestApp.Bare();
        var yoga = Steps.NewCustomKey("Yoga");
        Assert.Matches(@"^custom_Yoga[0-8]{6}Zxl0\(sd9$", yoga);
        RoutineSystem.OverwriteRoutine([yoga]);
        RoutinePreferences.SetStepCompleted(yoga, true);

        RoutineSystem.CheckNewDay();

        // The date is stored as midnight in month/day/year order. The built-in step snuggle is not
        // in this routine, yet its tick is written as false as well.
        Assert.Equal(
            ["03/02/2026 00:00:00", "false", "false", "false"],
            new[] { "TODAY", "TODAY_COMPLETED", "snuggle_COMPLETED", yoga + "_COMPLETED" }
                .Select(key => app.Preferences.GetString(key)));
    }
}
