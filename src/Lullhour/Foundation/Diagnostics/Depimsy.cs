using System.Globalization;

namespace Lullhour.Foundation;

/// <summary>The app's logger: every message goes to the engine log, and with its tags to any listener.</summary>
/// <remarks>Any thread may log. Several tags are separated by blanks, commas or semicolons.</remarks>
internal static class Depimsy
{
    public const string DEFAULT_TAG = "DEFAULT";

    // Preference keys set aside for listeners that filter by tag.
    public const string ALL_TAGS_KEY = "DEPIMSY_ALL_TAGS";
    public const string DISABLED_TAGS_KEY = "DEPIMSY_DISABLED_TAGS";
    public const string DISPLAY_TAGS_KEY = "DEPIMSY_DISPLAY_TAGS";
    public const string DISPLAY_TIME_KEY = "DEPIMSY_DISPLAY_TIME";

    public delegate void DepimsyLog(List<string> tags, string message, string stackTrace);

    /// <summary>Where the messages of one severity are written.</summary>
    public delegate void DebugLog(string message);

    /// <summary>Where exceptions are written.</summary>
    public delegate void DebugLogException(Exception exception);

    /// <summary>Raised for every message; a handler is held once however often it is added.</summary>
    public static event DepimsyLog DepimsyLogger
    {
        add
        {
            Listeners -= value;
            Listeners += value;
        }
        remove => Listeners -= value;
    }

    private static event DepimsyLog? Listeners;

    public static void Log(string message) => Log(DEFAULT_TAG, message);

    public static void Log(string tags, string message) => Write(tags, message, Ambient.Log.Info);

    public static void LogFormat(string tags, string format, params object?[] args) => Log(tags, Format(format, args));

    public static void LogWarning(string message) => LogWarning(DEFAULT_TAG, message);

    public static void LogWarning(string tags, string message) => Write(tags, message, Ambient.Log.Warning);

    public static void LogWarningFormat(string tags, string format, params object?[] args) =>
        LogWarning(tags, Format(format, args));

    public static void LogError(string message) => LogError(DEFAULT_TAG, message);

    public static void LogError(string tags, string message) => Write(tags, message, Ambient.Log.Error);

    public static void LogErrorFormat(string tags, string format, params object?[] args) =>
        LogError(tags, Format(format, args));

    public static void LogException(string message) => LogException(DEFAULT_TAG, message);

    public static void LogException(string tags, string message) => LogException(tags, new Exception(message));

    public static void LogException(Exception exception) => LogException(DEFAULT_TAG, exception);

    public static void LogException(string tags, Exception exception) =>
        Write(tags, exception, Ambient.Log.Exception);

    public static void LogExceptionFormat(string tags, string format, params object?[] args) =>
        LogException(tags, Format(format, args));

    private static string Format(string format, object?[] args) =>
        string.Format(CultureInfo.CurrentCulture, format, args);

    private static void Write(string tags, string message, DebugLog console)
    {
        var trace = TakeTrace();
        console(message);
        TellListeners(tags, message, trace);
    }

    private static void Write(string tags, Exception exception, DebugLogException console)
    {
        var trace = TakeTrace();
        console(exception);
        TellListeners(tags, exception.Message, trace);
    }

    // The trace is the call's own, taken before anything is written. Walking the stack is slow, so it is done only
    // for a listener, and late for one that came while the line was being written.
    private static string? TakeTrace() => Listeners is null ? null : Environment.StackTrace;

    private static void TellListeners(string tags, string message, string? trace) =>
        Listeners?.Invoke(Deserialize(tags), message, trace ?? Environment.StackTrace);

    private static List<string> Deserialize(string tags) =>
        [.. tags.Split([' ', ',', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];
}
