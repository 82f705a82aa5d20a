/*
 * Turns playback notices of the two intro videos into telemetry events. Each playback method gives
 * its file name to Log, which recognises the video and calls back with true for the game intro or
 * false for the other. The callback then picks the event name and sends it through
 * LogTelemetryEvent.
 */
using PimsyStudios.Telemetry;

namespace PimsyStudios.Videos.Views.Telemetry;

/// <summary>Reports the start, end and skip of the two intro videos; other videos report nothing.</summary>
internal static class VideoPlayerViewTelemetry
{
    public const string DEBUG_TAG = "Videos";

    public static void OnPlaybackStarted(string fileName) => Log(fileName, isGameIntro =>
        LogTelemetryEvent(isGameIntro ? EventNames.GAME_INTRO_STARTED : EventNames.PIMSY_INTRO_STARTED, null));

    public static void OnPlaybackCompleted(string fileName) => Log(fileName, isGameIntro => LogTelemetryEvent(
        isGameIntro ? EventNames.GAME_INTRO_COMPLETED : EventNames.PIMSY_INTRO_COMPLETED,
        ResultParameterValues.NOT_SKIPPED));

    /// <summary>
    /// A skip is sent under the same event name as a completed playback, and only the result tells
    /// them apart: "Intro" gives Intro.Game_Completed with "skipped".
    /// </summary>
    public static void OnPlaybackSkipped(string fileName) => Log(fileName, isGameIntro => LogTelemetryEvent(
        isGameIntro ? EventNames.GAME_INTRO_COMPLETED : EventNames.PIMSY_INTRO_COMPLETED,
        ResultParameterValues.SKIPPED));

    /// <summary>
    /// A null result, as on a start, sends no parameters at all.
    /// </summary>
    public static void LogTelemetryEvent(string name, string? result) => PimsyTelemetry.LogEvent(
        name, result is null ? null : new Dictionary<string, string> { ["result"] = result }, ignoreWhitelist: false);

    /// <summary>
    /// The whole name must match, though case does not matter: "intro" is reported, "Intro2" is
    /// not.
    /// </summary>
    private static void Log(string fileName, Action<bool> log)
    {
        if (string.Equals(fileName, VideoNames.PIMSY_INTRO, StringComparison.OrdinalIgnoreCase))
            log(false);
        else if (string.Equals(fileName, VideoNames.GAME_INTRO, StringComparison.OrdinalIgnoreCase))
            log(true);
    }

    public static class EventNames
    {
        public const string PIMSY_INTRO_STARTED = "Intro.Pimsy_Started";
        public const string PIMSY_INTRO_COMPLETED = "Intro.Pimsy_Completed";
        public const string GAME_INTRO_STARTED = "Intro.Game_Started";
        public const string GAME_INTRO_COMPLETED = "Intro.Game_Completed";
    }

    public static class VideoNames
    {
        public const string PIMSY_INTRO = "PimsySplashScreen";
        public const string GAME_INTRO = "Intro";
    }

    public static class ResultParameterValues
    {
        public const string SKIPPED = "skipped";
        public const string NOT_SKIPPED = "not skipped";
    }
}
