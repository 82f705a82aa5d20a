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
        // One argument and no shell, so that no address can change the command. The opener's error stream is left to
        // the app's own: the browser that it starts inherits it, and may outlive any pipe of ours.
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start)!;
            if (!process.WaitForExit(patience))
                return null;
            var code = process.ExitCode;
            return code == 0 ? null : $"{program} ended with exit code {code}{Meaning(code)}";
        }
        catch (Win32Exception error)
        {
            return $"{program} could not be started ({error.Message})";
        }
    }

    /// <summary>What an exit code of the freedesktop opener says went wrong.</summary>
    private string Meaning(int code) => Path.GetFileName(program) != "xdg-open" ? "" : code switch
    {
        1 => ", as it took the address for a wrong command line",
        2 => ", as what the address names does not exist",
        3 => ", as no program here opens such an address",
        4 => ", as the program that should open it failed",
        _ => "",
    };
}
