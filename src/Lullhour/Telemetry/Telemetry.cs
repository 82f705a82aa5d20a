/*
 * Reports main menu activity through PimsyTelemetry. MainMenuEntered starts a timed event and
 * MainMenuExit ends it under the same constant name, so the two calls belong in pairs: the time
 * between them is what gets measured for a visit.
 */
using PimsyStudios.Telemetry;

namespace Lullhour.Telemetry;

/// <summary>The events of a main menu.</summary>
internal static class Telemetry
{
    private const string IN_MAIN_MENU = "InMainMenu";

    /// <summary>Does nothing: these events need no set-up.</summary>
    public static void Initialize()
    {
    }

    public static void MainMenuButtonClicked(string buttonName) =>
        PimsyTelemetry.LogEvent("MainMenu_ButtonClicked", new() { ["buttonName"] = buttonName });

    public static void MainMenuEntered()
    {
        PimsyTelemetry.StartTimedEvent(IN_MAIN_MENU);
        PimsyTelemetry.LogEvent("MainMenu_Viewed");
    }

    public static void MainMenuExit()
    {
        PimsyTelemetry.EndTimedEvent(IN_MAIN_MENU);
        PimsyTelemetry.LogEvent("ExitMainMenu");
    }
}
