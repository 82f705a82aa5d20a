using Lullhour.Localization;
using Lullhour.Settings;
using PimsyStudios.Telemetry;

namespace Lullhour.App;

/// <summary>The events that describe a launch.</summary>
internal static class TelemetryEvents
{
    public static void Launch() => RegisterSwrveInitializationCallback(TriggerTelemetryEvents);

    public static void TriggerTelemetryEvents()
    {
        PimsyTelemetry.StartTimedEvent("Timer.AppLaunchToHome", null);
        LogResult(
            "Settings.Settings_Language",
            LocalizationManager.IsInstanceNull ? "" : LocalizationManager.Instance.CurrentSystemLanguage.ToString());
        LogSwitch("Settings.Settings_Music", UserPreferences.MusicEnabled);
        LogSwitch("Settings.Settings_SoundEffects", UserPreferences.SoundEffectsEnabled);
        LogSwitch("Settings.Settings_VoiceOvers", UserPreferences.VoiceoversEnabled);
    }

    /// <summary>The service that the launch events wait for is not part of this app, so they are never sent.</summary>
    private static void RegisterSwrveInitializationCallback(Action callback) { }

    private static void LogSwitch(string eventName, bool isOn) => LogResult(eventName, isOn ? "On" : "Off");

    private static void LogResult(string eventName, string result) =>
        PimsyTelemetry.LogEvent(eventName, new Dictionary<string, string> { ["result"] = result });
}
