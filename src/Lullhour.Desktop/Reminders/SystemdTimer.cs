using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Lullhour.Native;

namespace Lullhour.Desktop;

/// <summary>
/// A timer of the user's service manager, which starts the executable without a window when a reminder is due.
/// </summary>
/// <param name="unitFolder">Where the manager looks for the user's units.</param>
/// <param name="command">What the timer runs; one data folder has one timer.</param>
/// <param name="systemctl">Runs "systemctl --user" with these arguments, and throws when that fails.</param>
internal sealed class SystemdTimer(string unitFolder, string[] command, Action<string[]> systemctl, Logger log)
{
    private readonly string m_Name = "lullhour-"
        + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(command[^1])))[..8];

    private string TimerUnit => m_Name + ".timer";

    private string TimerPath => Path.Combine(unitFolder, TimerUnit);

    private string ServicePath => Path.Combine(unitFolder, m_Name + ".service");

    /// <summary>The timer for a data folder, or none where no user's service manager is running.</summary>
    public static SystemdTimer? Find(string dataDirectory, Logger log)
    {
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is not { Length: > 0 } runtime
            || !Path.Exists(Path.Combine(runtime, "systemd", "private"))
            || Environment.ProcessPath is not { } executable)
        {
            return null;
        }

        // Started as "dotnet Lullhour.Desktop.dll", the process is the runtime and has to be told the assembly.
        string[] assembly = Path.GetFileName(executable) == "dotnet" ? [typeof(SystemdTimer).Assembly.Location] : [];
        var configuration = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return new SystemdTimer(
            Path.Combine(configuration, "systemd", "user"),
            [executable, .. assembly, CommandLine.DELIVER_REMINDERS, "--DataDirectory", dataDirectory],
            RunSystemctl,
            log);
    }

    /// <summary>Makes the timer match a schedule, and removes it when nothing is to come.</summary>
    public void Follow(IReadOnlyList<LocalNotification> schedule)
    {
        try
        {
            if (schedule.Count > 0)
                Install(TimerText(schedule), ServiceText());
            else if (File.Exists(TimerPath))
                Remove();
        }
        catch (Exception error) when (error is Win32Exception || error.IsFileError())
        {
            log.Warning(
                $"Reminders will come only while Lullhour is running, as its timer could not be set: {error.Message}");
        }
    }

    private static string TimerText(IEnumerable<LocalNotification> schedule) => $"""
        [Unit]
        Description=Lullhour's reminders

        [Timer]
        {string.Join('\n', schedule.Select(Calendar))}
        AccuracySec=1s

        [Install]
        WantedBy=timers.target

        """;

    private static string Calendar(LocalNotification notification) => "OnCalendar=" + notification.FireTime.ToString(
        notification.RepeatsDaily ? "*-*-* HH:mm:ss" : "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Quotes a word so that nothing in a path can end it or be expanded.</summary>
    private static string Quote(string word) => '"' + string.Concat(word.Select(character => character switch
    {
        '\\' or '"' => $"\\{character}",
        '%' => "%%",
        < ' ' => $"\\x{(int)character:x2}",
        _ => $"{character}",
    })) + '"';

    private static void RunSystemctl(string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("systemctl", ["--user", "--quiet", .. arguments]))!;
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)) || process.ExitCode != 0)
            throw new IOException($"\"systemctl {arguments[0]}\" failed.");
    }

    // The colon switches off the expansion of variables in the command.
    private string ServiceText() => $"""
        [Unit]
        Description=Show a reminder from Lullhour

        [Service]
        Type=oneshot
        ExecStart=:{string.Join(' ', command.Select(Quote))}

        """;

    private void Install(string timer, string service)
    {
        if (Holds(TimerPath, timer) && Holds(ServicePath, service))
            return;

        AtomicFile.Write(ServicePath, service);
        AtomicFile.Write(TimerPath, timer);
        try
        {
            systemctl(["daemon-reload"]);
            systemctl(["enable", TimerUnit]);
            systemctl(["restart", TimerUnit]);
        }
        catch
        {
            // Left in place, the file would pass for a running timer the next time.
            File.Delete(TimerPath);
            throw;
        }

        static bool Holds(string path, string text) => File.Exists(path) && File.ReadAllText(path) == text;
    }

    private void Remove()
    {
        systemctl(["disable", "--now", TimerUnit]);
        File.Delete(TimerPath);
        File.Delete(ServicePath);
        systemctl(["daemon-reload"]);
    }
}
