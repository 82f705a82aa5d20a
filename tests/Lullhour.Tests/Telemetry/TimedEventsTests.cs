/*
 * Follows timed events from start to report: the line in the CSV file, the debug event, the flush
 * threshold, the cutoff and the recovery after a restart. Each test builds a manager under the
 * same preference key, moves the app's clock, and reads the result from the file, the log or the
 * list that the manager's OnEventEnded fills.
 */
using PimsyStudios.Telemetry;
using PimsyStudios.Telemetry.TimedEvents;

namespace Lullhour.Tests.Telemetry;

public sealed class TimedEventsTests
{
    private const string KEY = "Timers";

    /// <summary>
    /// Seconds are cut to whole numbers, so the few hundredths that frames add don't disturb a
    /// comparison.
    /// </summary>
    private readonly List<(string? Name, int Seconds)> m_Ended = [];

    [AppFact]
    public void An_ended_event_is_one_line_of_the_log_and_a_stalled_frame_does_not_count()
    {
        using var app = TestApp.Bare(new() { Now = new(2026, 3, 2, 15, 4, 0) });
        var manager = CreateManager();
        var recorder = TelemetryRecorder.Start();

        manager.StartTimedEvent("The \"Owl\"", new() { ["voice"] = "soft", ["by"] = "Dad" });
        app.Skip(TimeSpan.FromSeconds(0.25));
        // This long frame adds nothing to the event, which stays at 0.25 seconds. The clock still
        // moves by 5 seconds in all, hence 03:04:05 in twelve-hour form.
        app.Skip(TimeSpan.FromSeconds(4.75));
        manager.EndTimedEvent("The \"Owl\"");

        Assert.Equal(
            $""""
            "2026/03/02","03:04:05","The ""Owl""","0.25","{manager.GetSessionId()}_0","by: Dad; voice: soft"
            """",
            Assert.Single(File.ReadAllLines(app.DataFile("files/Timers.csv"))));
        Assert.StartsWith("DEBUG.Timer.DeltaTime AccumulatedTime=0.25 ", Assert.Single(recorder.Events));
    }

    [AppFact]
    public void Below_the_threshold_an_event_resumes_and_above_it_is_reported_in_chunks()
    {
        using var app = TestApp.Bare();
        var manager = CreateManager();
        manager.FlushThreshold = 10;

        manager.StartTimedEvent("Bath");
        app.Run(4);
        manager.EndTimedEvent("Bath");
        app.Run(20);
        Assert.Empty(m_Ended);

        // The event resumes at 4 seconds and reaches 21 after 17 more, which makes two chunks of
        // 10 and leaves 1 unreported.
        manager.StartTimedEvent("Bath");
        app.Run(17);
        Assert.Equal([("Bath", 10), ("Bath", 10)], m_Ended);
    }

    [AppFact]
    public void An_event_over_the_cutoff_is_dropped()
    {
        using var app = TestApp.Bare();
        PimsyTelemetry.Configuration.LoadFromJsonString("""{ "TimerCutoff": 5 }""");
        var manager = CreateManager();

        manager.StartTimedEvent("Bath");
        app.Run(6);
        manager.EndTimedEvent("Bath");
        manager.FlushSavedTimers();

        Assert.Empty(m_Ended);
        Assert.Contains("Removed timed event Bath (over cutoff: ", Assert.Single(app.LoggedAt(LogLevel.Error)));
    }

    [AppTheory]
    [InlineData(false, "Ended,Running")]
    [InlineData(true, "Ended")]
    public void A_restart_ends_what_was_running_unless_it_was_edited(bool isEdited, string logged)
    {
        using var app = TestApp.Bare();
        var manager = CreateManager();
        manager.StartTimedEvent("Running");
        manager.StartTimedEvent("Ended");
        app.Run(6);
        manager.EndTimedEvent("Ended");
        // Changing the saved text by hand makes the next start refuse it, so the event that was
        // still running is never logged.
        if (isEdited)
            Preferences.SetString(KEY, Preferences.GetString(KEY).Replace("Running", "Skipping"));

        app.Restart();
        // Constructing the manager is enough to end what the last run left open.
        app.Inside(static () => { _ = new TimedEventsManager(KEY); });

        var names = File.ReadLines(app.DataFile("files/Timers.csv")).Select(line => line.Split(',')[2].Trim('"'));
        Assert.Equal(logged, string.Join(',', names));
    }

    private TimedEventsManager CreateManager()
    {
        UpdateRunner.CreateInstance();
        var manager = new TimedEventsManager(KEY);
        manager.OnEventEnded += timer => m_Ended.Add((timer.EventName, (int)timer.AccumulatedTime));
        return manager;
    }
}
