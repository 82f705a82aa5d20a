/*
 * Runs the evening and reward reminders against a simulated clock and checks the day, minute and
 * title with which they appear. A test gets an app at a fixed time from Start, or launches one
 * itself, sets preferences and calls an update method of LocalNotificationHelper. Live then moves
 * the clock on and collects what was shown, so a second call to Live carries on where the first
 * one stopped. The test of the system timer needs no app: it hands schedules straight to
 * SystemdTimer and reads the unit files it writes.
 */
using Lullhour.Desktop;
using Lullhour.Localization;
using Lullhour.Native;
using Lullhour.Routine;
using Pimsy.Localization;

namespace Lullhour.Tests.Routine;

public sealed class ReminderTests
{
    private const string EVENING = "Time to wind down";
    private const string REWARD = "A reward is waiting";

    [AppFact]
    public void The_evening_reminder_comes_once_a_day_by_the_wall_clock_across_restarts_and_daylight_saving()
    {
        // The clocks go forward in the night after this Saturday.
        using var app = Start(new DateTime(2026, 3, 28, 18, 0, 0), TimeZoneInfo.FindSystemTimeZoneById("Europe/Paris"));
        LocalNotificationHelper.UpdateRoutineReminder();
        // The second call must replace the first reminder, not add one, or the list below would
        // hold 19:45 twice.
        LocalNotificationHelper.UpdateRoutineReminder();
        Assert.Equal([$"28 19:45 {EVENING}"], Live(app, hours: 6));

        app.Restart();
        // The six hours before end at midnight, so these 48 cross the change of clocks. A reminder
        // repeated by adding 24 hours would come at 20:45 on the 29th.
        Assert.Equal([$"29 19:45 {EVENING}", $"30 19:45 {EVENING}"], Live(app, hours: 48));
    }

    [AppFact]
    public void A_reminder_that_was_missed_by_hours_is_dropped_and_the_next_one_comes()
    {
        using var app = Start();
        LocalNotificationHelper.UpdateRoutineReminder();

        // 76 hours after the 2nd at 19:00 is the 5th at 23:00, more than three hours past that
        // day's 19:45.
        app.Skip(TimeSpan.FromHours(3 * 24 + 4));

        Assert.Empty(app.Notifications);
        Assert.Equal([$"06 19:45 {EVENING}"], Live(app, hours: 24));
    }

    [AppFact]
    public void A_new_hour_or_language_replaces_the_reminder_and_switching_off_ends_both()
    {
        using var app = Start();
        LocalNotificationHelper.UpdateRoutineReminder();
        // The hour is a decimal number kept as text: 20.5 means 20:30, as 19.75 in Start means
        // 19:45.
        Preferences.SetString("LULLHOUR", "20.5");
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French);
        LocalNotificationHelper.UpdateRoutineReminder();
        Assert.Equal(["02 20:30 C’est l’heure de ralentir"], Live(app, hours: 6));

        Preferences.SetInt("COMPLETED_DAYS", 7);
        LocalNotificationHelper.UpdateRewardReminder();
        Preferences.SetString("NOTIFICATIONS", "False");
        // Only the routine update is called after switching off, yet the reward set two lines
        // earlier has to vanish with it.
        LocalNotificationHelper.UpdateRoutineReminder();
        Assert.Empty(Live(app, hours: 48));
    }

    [AppFact]
    public void Choosing_English_in_the_settings_tells_the_waiting_reminders_in_English_at_their_own_times()
    {
        using var app = TestApp.ReturningFamily(options: new()
        {
            Now = new DateTime(2026, 3, 2, 18, 0, 0),
            Settings = { ["Locale"] = "fr_FR" },
            Preferences = { ["NOTIFICATIONS"] = "True", ["LULLHOUR"] = "19.75" },
        });
        Preferences.SetInt("COMPLETED_DAYS", 7);
        LocalNotificationHelper.UpdateRewardReminder();

        app.Click("Settings");
        app.SolveGate();
        app.Click("English");
        app.Run(0.5);
        app.Click("Close");
        app.WaitForHome();

        // The test itself asks only for the reward, so the evening reminder has to come from the
        // app. Fourteen hours from 18:00 reach 08:00, just past the reward's 07:00.
        Assert.Equal([$"02 19:45 {EVENING}", $"03 07:00 {REWARD}"], Live(app, hours: 14));
    }

    [AppFact]
    public void Each_earned_reward_is_announced_once_the_next_morning()
    {
        using var app = Start();
        Preferences.SetInt("COMPLETED_DAYS", 6);
        LocalNotificationHelper.UpdateRewardReminder();
        // Six completed days earn nothing. These 24 hours also move the clock to the 3rd at 19:00,
        // which is why the reward below comes on the 4th.
        Assert.Empty(Live(app, hours: 24));

        Preferences.SetInt("COMPLETED_DAYS", 7);
        LocalNotificationHelper.UpdateRewardReminder();
        Assert.Equal([$"04 07:00 {REWARD}"], Live(app, hours: 48));
        // The count is still 7, but a new call sets a new notice: the clock stands at the 5th,
        // 19:00, so it comes on the 6th.
        LocalNotificationHelper.UpdateRewardReminder();
        Assert.Equal([$"06 07:00 {REWARD}"], Live(app, hours: 24));
    }

    [AppFact]
    public void A_start_hour_that_is_no_hour_or_a_damaged_book_is_logged_and_nothing_more()
    {
        using var app = Start();
        // One value is no number, one reads as not-a-number and one is far outside a day; each
        // must give exactly one warning and no exception.
        foreach (var hour in new[] { "bedtime", "NaN", "1e30" })
        {
            Preferences.SetString("LULLHOUR", hour);
            LocalNotificationHelper.UpdateRoutineReminder();
        }

        Assert.Equal(3, app.LoggedAt(LogLevel.Warning).Count);
        File.WriteAllText(app.DataFile("reminders.json"), "[{\"id\": ");
        Preferences.SetString("LULLHOUR", "19.75");
        LocalNotificationHelper.UpdateRoutineReminder();
        Assert.Single(Live(app, hours: 24));
    }

    [Fact]
    public void The_system_timer_follows_the_schedule_and_goes_with_it()
    {
        using var units = new TempFolder();
        List<string> calls = [];
        // The callback stands in for running commands and keeps only the first word of each. The
        // second argument holds a percent sign, quotes and a newline to test the escaping.
        var timer =
            new SystemdTimer(units.Path, ["/opt/my app", "50% \"data\"\n"], words => calls.Add(words[0]), new Logger());
        var evening = new LocalNotification("", "", new DateTime(2026, 3, 2, 19, 45, 0), RepeatsDaily: true);

        timer.Follow([evening, new("", "", new DateTime(2026, 3, 3, 7, 0, 0), RepeatsDaily: false)]);
        Assert.Contains("OnCalendar=*-*-* 19:45:00\nOnCalendar=2026-03-03 07:00:00\n", Unit("*.timer"));
        // In a systemd unit a percent sign is doubled to stay literal, and the colon after
        // ExecStart= turns off the replacing of environment variables.
        Assert.EndsWith("ExecStart=:\"/opt/my app\" \"50%% \\\"data\\\"\\x0a\"\n", Unit("*.service"));

        timer.Follow([evening]);
        calls.Clear();
        // A daily entry is written without its date, so moving it by a day leaves the timer as it
        // is and runs no command. The two calls checked below come from the empty schedule alone.
        timer.Follow([evening with { FireTime = evening.FireTime.AddDays(1) }]);
        timer.Follow([]);
        Assert.Equal(["disable", "daemon-reload"], calls);
        Assert.Empty(Directory.GetFiles(units.Path));

        string Unit(string pattern) => File.ReadAllText(Directory.GetFiles(units.Path, pattern).Single());
    }

    private static TestApp Start(DateTime? now = null, TimeZoneInfo? zone = null)
    {
        var app = TestApp.Bare(new()
        {
            Now = now ?? new DateTime(2026, 3, 2, 19, 0, 0),
            TimeZone = zone ?? TimeZoneInfo.Utc,
            Preferences = { ["NOTIFICATIONS"] = "True", ["LULLHOUR"] = "19.75" },
        });
        LocalizationManager.Instance.InitWithDeviceLanguage();
        app.Step();
        return app;
    }

    /// <summary>
    /// Lets time pass in steps of five minutes, and tells which notifications came on which day and when.
    /// </summary>
    private static List<string> Live(TestApp app, int hours)
    {
        List<string> seen = [];
        for (var step = 0; step < hours * 12; step++)
        {
            app.Skip(TimeSpan.FromMinutes(5));
            seen.AddRange(app.Notifications.Select(shown => $"{Time.Now:dd HH:mm} {shown.Title}"));
            // Cleared after each step so that a notification is listed once. The time noted is the
            // end of the step, so the clock must start on a multiple of five minutes for 19:45 to
            // be hit exactly.
            app.Notifications.Clear();
        }

        return seen;
    }
}
