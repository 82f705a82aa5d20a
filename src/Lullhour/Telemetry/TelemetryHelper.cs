using System.Globalization;
using Lullhour.App;
using PimsyStudios.Telemetry;

namespace Lullhour.Telemetry;

/// <summary>The events of the evening routine, its reward and their two editors.</summary>
internal static class TelemetryHelper
{
    private const float LONGEST_VISIT = 999;

    private static readonly Timer m_Timer = new();

    /// <summary>What the open editor has changed so far: "none", or names joined by commas.</summary>
    public static string CurrentParameterString { get; set; } = "";

    public static bool ReceivedABTestLocations { get; private set; }

    private static string Reward => Preferences.GetString("ROUTINE_REWARD", "");

    private static string Duration => Format((int)m_Timer.TimeSpent);

    /// <summary>Begins a visit to an editor.</summary>
    public static void StartTimedTelemetry(string currentParam)
    {
        StartTimer();
        CurrentParameterString = currentParam;
    }

    public static void StartTimer()
    {
        m_Timer.Start(LONGEST_VISIT);
        UpdateRunner.UpdateCallback -= m_Timer.Update;
        UpdateRunner.UpdateCallback += m_Timer.Update;
    }

    public static void StopTimer()
    {
        UpdateRunner.UpdateCallback -= m_Timer.Update;
        m_Timer.Stop();
    }

    public static void OnABTestLocationsReceived(DataServerRequest request) => ReceivedABTestLocations = true;

    /// <summary>Ends a visit to the routine editor.</summary>
    public static void EditRoutineTelemetry()
    {
        PimsyTelemetry.LogEvent("EditRoutine", new() { ["changes"] = CurrentParameterString, ["duration"] = Duration });
        StopTimer();
    }

    /// <summary>Ends a visit to the reward picker.</summary>
    public static void EditRewardTelemetry()
    {
        PimsyTelemetry.LogEvent(
            "EditReward",
            new() { ["changes"] = CurrentParameterString, ["reward"] = Reward, ["duration"] = Duration });
        StopTimer();
    }

    public static void CompleteRoutineStep(string completedStep) =>
        PimsyTelemetry.LogEvent("CompleteRoutineStep", new() { ["step"] = completedStep });

    public static void CompleteRoutine(int stepCount) =>
        PimsyTelemetry.LogEvent("CompleteRoutine", new() { ["nbRoutineSteps"] = Format(stepCount) });

    /// <summary>Reports the reward that was earned after the given number of evenings.</summary>
    public static void EarnRoutineReward(int frequency) =>
        PimsyTelemetry.LogEvent("EarnRoutineReward", new() { ["reward"] = Reward, ["nbRoutine"] = Format(frequency) });

    private static string Format(int number) => number.ToString(CultureInfo.InvariantCulture);
}
