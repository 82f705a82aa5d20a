namespace Lullhour.Engine;

/// <summary>The engine's log, which any thread may write to; the host decides where the lines go.</summary>
public sealed class Logger
{
    /// <summary>Raised for each line, on the thread that wrote it.</summary>
    public event Action<LogLevel, string>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception error) => Write(LogLevel.Exception, error.ToString());

    public void Write(LogLevel level, string message) => Written?.Invoke(level, message);
}
