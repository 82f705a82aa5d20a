using System.Diagnostics;

namespace Lullhour.Benchmarks;

/// <summary>A display of its own, with a window manager, so that a window can be shown, timed and minimised.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process m_Server;
    private readonly Process m_Manager;

    private VirtualDisplay(Process server, string name, Process manager)
    {
        (m_Server, Name, m_Manager) = (server, name, manager);
    }

    /// <summary>The display's name, as DISPLAY wants it.</summary>
    public string Name { get; }

    /// <exception cref="InvalidOperationException">Xvfb or openbox is not installed.</exception>
    public static VirtualDisplay Start()
    {
        var server = Run("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"], null);
        var name = $":{server.StandardOutput.ReadLine()}";
        var manager = Run("openbox", ["--sm-disable"], name);

        // Minimising needs the manager in charge, which it is once it has named itself on the root window.
        var wait = Stopwatch.StartNew();
        while (!Answers("xprop", ["-root", "_NET_SUPPORTING_WM_CHECK"], name).Contains("window id", StringComparison.Ordinal))
        {
            if (wait.Elapsed > TimeSpan.FromSeconds(30))
                throw new InvalidOperationException("openbox did not take charge of the display.");
            Thread.Sleep(50);
        }

        return new VirtualDisplay(server, name, manager);
    }

    /// <summary>Minimises every window whose title is exactly this.</summary>
    public void Minimize(string title) =>
        Answers("xdotool", ["search", "--sync", "--name", $"^{title}$", "windowminimize", "%@"], Name);

    public void Dispose()
    {
        foreach (var process in (Process[])[m_Manager, m_Server])
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    private static Process Run(string program, string[] arguments, string? display)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        try
        {
            var process = Process.Start(start)!;
            process.BeginErrorReadLine();
            return process;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException(
                $"{program} is missing; the Debian packages xvfb, x11-utils, xdotool and openbox bring what this needs.");
        }
    }

    private static string Answers(string program, string[] arguments, string display)
    {
        using var process = Run(program, arguments, display);
        var answer = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return answer;
    }
}
