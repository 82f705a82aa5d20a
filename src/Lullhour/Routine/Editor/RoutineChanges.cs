using Lullhour.Telemetry;

namespace Lullhour.Routine;

/// <summary>The kinds of change that a visit to the editor reports.</summary>
internal static class RoutineChanges
{
    public const string NONE = "none";
    public const string NAME = "firstname";
    public const string TIME = "time";
    public const string FREQUENCY = "nbRoutines";
    public const string STEPS = "routineStepsChanged";
    public const string SORTED = "routineSorted";

    /// <summary>Notes the first change of its kind, which also turns the close button into a confirming one.</summary>
    public static void Record(string change)
    {
        var recorded = TelemetryHelper.CurrentParameterString;
        if (recorded.Contains(change, StringComparison.Ordinal))
            return;

        GameEvents.Fire(GameEvent.ConfirmEnable);
        TelemetryHelper.CurrentParameterString = recorded == NONE ? change : $"{recorded},{change}";
    }
}
