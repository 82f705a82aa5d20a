using System.Globalization;
using System.Runtime.InteropServices;
using Lullhour.Desktop.Sound;
using Lullhour.Native;
using Microsoft.Extensions.Configuration;
using SkiaSharp;

namespace Lullhour.Desktop;

/// <summary>One run of the app in a window, from reading the settings to saving at the end.</summary>
internal static class DesktopHost
{
    private const string LOG_FILE = "lullhour.log";

    /// <exception cref="LaunchException">The app could not start.</exception>
    public static void Run(CommandLine commandLine)
    {
        // The JSON reader, the system's fonts and the display each take a while to wake, so they do it side by side.
        // The first paint of any kind asks for the default typeface, which reads the font configuration.
        var reading = Task.Run(() => SettingSources.Load(AppContext.BaseDirectory, commandLine));
        _ = Task.Run(static () => SKTypeface.Default);
        using var video = new VideoSystem();

        var settings = reading.GetAwaiter().GetResult();
        var folder = MakeDataDirectory(settings);
        using var claim = SingleInstance.Claim(folder, commandLine.Words);
        if (claim is null)
            return;

        using var window = new AppWindow(video);
        using var runtime = new Runtime(
            new() { Platform = window, DataDirectory = folder, Settings = settings, Log = OpenLog(folder) });
        using var terminate = QuitOn(PosixSignal.SIGTERM, runtime);
        using var interrupt = QuitOn(PosixSignal.SIGINT, runtime);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, runtime);
        using var reminders = new ReminderDelivery(folder, settings, runtime.Log);

        DesktopApp.Install();
        ((DesktopNotifications)NativeSide.Current.Notifications).ScheduleChanged += reminders.Follow;
        DesktopApp.Launch();
        DesktopApp.Open(commandLine);

        // The window gets its first picture before whatever can wait: its icon, a later copy (which waits for the
        // hand-over), and the sound device, which can be slow to find.
        runtime.Tick(0);
        using (var icon = WindowIcon.Paint())
            window.SetIcon(icon);
        claim.Listen(words => runtime.Post(() => Welcome(words, window)), runtime.Log);
        using var sound = SoundDevice.Open(runtime.Mixer, runtime.Log);
        new FrameLoop(window, runtime).Run();
        claim.StopListening();
    }

    /// <summary>A run with no window, which shows the reminders that are due and ends.</summary>
    public static void DeliverReminders(CommandLine commandLine)
    {
        var settings = SettingSources.Load(AppContext.BaseDirectory, commandLine);
        var folder = MakeDataDirectory(settings);
        using var reminders = new ReminderDelivery(folder, settings, OpenLog(folder));
        reminders.ShowDue();
    }

    private static string MakeDataDirectory(IConfiguration settings)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var folder = settings["DataDirectory"] is { Length: > 0 } given ? given : Path.Combine(userData, "Lullhour");
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception error) when (error is ArgumentException || error.IsFileError())
        {
            throw new LaunchException($"The setting \"DataDirectory\" must be a folder: {error.Message}");
        }
    }

    /// <summary>A log that goes to the data folder, and to the terminal too when something is amiss.</summary>
    private static Logger OpenLog(string folder)
    {
        var file = new LogFile(Path.Combine(folder, LOG_FILE));
        var log = new Logger();
        log.Written += (level, message) =>
        {
            var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            file.WriteLine($"{time} {level}: {message}");
            if (level > LogLevel.Info)
                Console.Error.WriteLine($"{level}: {message}");
        };
        return log;
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            runtime.Post(runtime.Application.Quit);
        });

    /// <summary>Does what a later copy was started for.</summary>
    private static void Welcome(string[] words, AppWindow window)
    {
        window.Raise();
        DesktopApp.Open(CommandLine.Parse(words));
    }
}
