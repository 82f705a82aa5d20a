using System.Text;

namespace Lullhour.Engine.Storage;

/// <summary>A text file that only grows to a bound; then it becomes the one older log that is kept.</summary>
public sealed class LogFile(string path, int maxBytes = 1 << 20)
{
    private readonly Lock m_Lock = new();

    /// <summary>Adds a line, from any thread; a line that the disk refuses is dropped.</summary>
    public void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line[..Math.Min(line.Length, maxBytes / 4)] + "\n");
        lock (m_Lock)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > maxBytes)
                    file.MoveTo(path + ".old", overwrite: true);

                File.AppendAllBytes(path, bytes);
            }
            catch (Exception error) when (error.IsFileError())
            {
                // There is nowhere left to report that the log cannot be written.
            }
        }
    }
}
