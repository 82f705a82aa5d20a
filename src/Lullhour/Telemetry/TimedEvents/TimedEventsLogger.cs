using Lullhour.Native;

namespace PimsyStudios.Telemetry.TimedEvents;

/// <summary>Writes each ended measurement as a line of a CSV file among the app's private files.</summary>
internal sealed class TimedEventsLogger(string fileName)
{
    private const string LOG_FILE_EXTENSION = ".csv";

    // Readers of existing files expect the 12-hour time without AM or PM.
    private const string LOG_LINE_FORMAT = "\"{0:yyyy/MM/dd}\",\"{0:hh:mm:ss}\",\"{1}\",\"{2}\",\"{3}\",\"{4}\"";

    private readonly string m_LogFileName = Path.ChangeExtension(fileName, LOG_FILE_EXTENSION);

    public bool IsEnabled { get; set; } = true;

    /// <summary>How many of the latest lines the file keeps; 0 keeps all.</summary>
    public int MaxLogLineCount { get; init; }

    public string LogFilePath => Path.Combine(NativeSide.Current.Files.InternalFilesDirectory, m_LogFileName);

    public void LogEvent(TelemetryTimer? timer)
    {
        if (IsEnabled && m_LogFileName.Length > 0)
            AppendToLogFile(LogFilePath, timer);
    }

    public void AppendToLogFile(string? logFilePath, TelemetryTimer? timer)
    {
        if (timer is null || string.IsNullOrEmpty(logFilePath))
            return;

        if (MaxLogLineCount > 0 && File.Exists(logFilePath)
            && File.ReadAllLines(logFilePath) is var lines && lines.Length >= MaxLogLineCount)
        {
            File.WriteAllLines(logFilePath, lines.TakeLast(MaxLogLineCount - 1));
        }

        var line = string.Format(
            LOG_LINE_FORMAT,
            Time.Now,
            Escape(timer.EventName),
            timer.AccumulatedTime,
            Escape(timer.EventId),
            Escape(timer.ParametersString));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(logFilePath))!);
        File.AppendAllLines(logFilePath, [line]);
    }

    public void DeleteLogFile()
    {
        if (File.Exists(LogFilePath))
            File.Delete(LogFilePath);
    }

    private static string? Escape(string? field) => field?.Replace("\"", "\"\"");
}
