using System.ComponentModel;
using System.Diagnostics;

namespace Lullhour.Desktop.Native;

/// <summary>
/// Hands an address to the desktop's opener program and hears how it ended. The opener fails within moments when no
/// program takes the address, and tells so by its exit code; one still running after <paramref name="patience"/> has
/// handed the address to a program that keeps it waiting, as some browsers do, so the address counts as opened.
/// </summary>
internal sealed class SystemOpener(string program, TimeSpan patience)
{
    private static readonly TimeSpan m_Patience = TimeSpan.FromSeconds(3);

    // Whatever the opener started may keep its error stream open; its last words are not waited for long.
    private static readonly TimeSpan m_LastWords = TimeSpan.FromSeconds(0.5);

    /// <summary>The opener of the desktop that the app runs on.</summary>
    public SystemOpener()
        : this(OperatingSystem.IsMacOS() ? "open" : "xdg-open", m_Patience)
    {
    }

    /// <summary>
    /// Runs the opener off the main thread, which must not wait for it, and tells <paramref name="answered"/> on the
    /// main thread whether the address opened; when it did not, the log says why.
    /// </summary>
    public void Open(string address, Action<bool>? answered) => Jobs.Run(
        () => Run(address),
        failure =>
        {
            if (failure is not null)
                Log.Warning($"An address did not open: {failure}.");
            answered?.Invoke(failure is null);
        });

    /// <summary>Why the address did not open, or null when it did.</summary>
    private string? Run(string address)
    {
        // One argument and no shell, so that no address can change the command.
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add(address);

        // The process is not disposed of: what the opener started may write to the error stream for as long as it
        // runs, and closing the stream under it would end it. The stream is let go of once it has been read to its end.
        var process = new Process { StartInfo = start };
        string? lastWords = null;
        var isStreamClosed = new TaskCompletionSource();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null)
                isStreamClosed.TrySetResult();
            else if (line.Data.Trim() is { Length: > 0 } words)
                lastWords = words;
        };

        try
        {
            process.Start();
        }
        catch (Win32Exception error)
        {
            return $"{program} could not be started ({error.Message})";
        }

        process.BeginErrorReadLine();
        if (!process.WaitForExit(patience))
            return null;

        isStreamClosed.Task.Wait(m_LastWords);
        var code = process.ExitCode;
        return code == 0 ? null : $"{program} ended with exit code {code}{(lastWords is null ? "" : $": {lastWords}")}";
    }
}
