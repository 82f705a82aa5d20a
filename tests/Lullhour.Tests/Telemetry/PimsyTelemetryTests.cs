/*
 * Exercises the static telemetry facade, its service manager and the helpers built on them, from
 * whitelist and contexts to user properties and timed editor visits. A typical test opens a bare
 * app, loads a JSON configuration, starts a recorder that stands in as a service, and compares
 * what it recorded. The facade and the manager are static, so a test's configuration, events and
 * properties are reached through them and not through an object of its own.
 */
using System.Collections;
using Lullhour.Localization;
using Lullhour.Telemetry;
using Pimsy.Localization;
using PimsyStudios.Telemetry;
using PimsyStudios.Telemetry.Services;

namespace Lullhour.Tests.Telemetry;

public sealed class PimsyTelemetryTests
{
    [AppFact]
    public void Only_whitelisted_forced_and_debug_events_go_out()
    {
        using var app = TestApp.Bare();
        // The entry " Bath " lets "Bath" through, so surrounding spaces don't count, but "bath"
        // stays out because case does. The null entry must do no harm.
        var recorder = Record("""{ "WhitelistedEvents": [" Bath ", null], "EnableEventNameCollection": true }""");

        PimsyTelemetry.LogEvent("Bath", new() { ["ducks"] = "2" });
        PimsyTelemetry.LogEvent("bath");
        PimsyTelemetry.LogEvent("Story", ignoreWhitelist: true);
        PimsyTelemetry.LogDebug("Yawn");
        // A TYPE given by the caller takes the place of the one made from the name, so "Snore" is
        // expected and not "Yawn".
        PimsyTelemetry.LogDebug("Yawn", new() { ["TYPE"] = "Snore" });
        PimsyTelemetry.StartTimedEvent("Bath");
        PimsyTelemetry.EndTimedEvent("Story");

        Assert.Equal(["Bath ducks=2", "Story", "DEBUG TYPE=Yawn", "DEBUG TYPE=Snore"], recorder.Events);
        Assert.Equal(["start Bath"], recorder.TimedEvents);
        Assert.False(File.Exists(PimsyTelemetry.GetTelemetryEventsFilePath()));
    }

    [AppFact]
    public void Empty_pieces_of_a_dotted_name_are_filled_in()
    {
        using var app = TestApp.Bare();
        var recorder = Record("""{ "UseTelemetryWhitelist": false }""");

        // Two dots in a row mark a missing piece: "Open.." splits into "Open" and two empty
        // pieces, which gives "Open.UNKNOWN.UNKNOWN". ".Open" has a single leading dot and passes
        // unchanged.
        foreach (var name in new[] { "Menu..Open", "..Open", "Open..", ".Open" })
            PimsyTelemetry.LogEvent(name);

        Assert.Equal(["Menu.UNKNOWN.Open", "UNKNOWN.UNKNOWN.Open", "Open.UNKNOWN.UNKNOWN", ".Open"], recorder.Events);
    }

    /// <summary>
    /// Without a list the service is active, and a list may name it with or without its class
    /// suffix. A bare string in place of a list activates nothing.
    /// </summary>
    [AppTheory]
    [InlineData("""{ "TimerCutoff": 1 }""", true)]
    [InlineData("""{ "ListOfServices": ["Amplitude"] }""", true)]
    [InlineData("""{ "ListOfServices": ["AmplitudeTelemetryService"] }""", true)]
    [InlineData("""{ "ListOfServices": ["Other"] }""", false)]
    [InlineData("""{ "ListOfServices": "Amplitude" }""", false)]
    public void The_document_chooses_the_services_that_hear_earlier_and_later_events(string document, bool isActive)
    {
        using var app = TestApp.Bare();
        PimsyTelemetry.Configuration.LoadFromJsonString(document);
        PimsyTelemetry.Initialize();

        // No service exists yet, so this event has to be held back and handed over when the
        // service is created.
        PimsyTelemetry.LogEvent("Earlier", ignoreWhitelist: true);
        var service = TelemetryServiceManager.CreateService<AmplitudeTelemetryService>();
        // A second request returns the same instance and must not replay the held events, or
        // "Earlier" would appear twice below.
        Assert.Same(service, TelemetryServiceManager.CreateService<AmplitudeTelemetryService>());
        PimsyTelemetry.LogEvent("Later", ignoreWhitelist: true);

        Assert.Equal(isActive ? ["Earlier", "Later"] : [], service.Events);
    }

    [AppFact]
    public void Events_do_not_pile_up_for_a_service_that_stays_away()
    {
        using var app = TestApp.Bare();
        PimsyTelemetry.Initialize();

        for (var i = 0; i < 5000; i++)
            PimsyTelemetry.LogDebug("Sheep");

        // Of 5000 events at least 21 must survive and at most 1000, which proves a bound without
        // fixing its exact size.
        Assert.InRange(TelemetryServiceManager.CreateService<AmplitudeTelemetryService>().Events.Count, 21, 1000);
    }

    [AppFact]
    public void A_disabled_service_keeps_its_first_21_events_until_its_one_flush()
    {
        using var app = TestApp.Bare();
        var recorder = TelemetryRecorder.Start();
        recorder.IsEnabled = false;
        var sheep = Enumerable.Range(1, 25).Select(number => $"Sheep{number}").ToList();
        // The service is disabled while 25 events arrive, so Sheep1 to Sheep21 are kept and the
        // last four are lost.
        sheep.ForEach(name => PimsyTelemetry.LogEvent(name, ignoreWhitelist: true));

        recorder.IsEnabled = true;
        recorder.LogInitEvents();
        recorder.IsEnabled = false;
        // The one flush has already happened, so this event isn't buffered any more. Its name
        // begins with "Sheep" so that the filter below would catch it if it were.
        PimsyTelemetry.LogEvent("SheepTooLate", ignoreWhitelist: true);
        recorder.IsEnabled = true;
        recorder.LogInitEvents();

        Assert.Equal(sheep[..21], recorder.Events.Where(name => name.StartsWith("Sheep")));
    }

    [AppFact]
    public void A_context_logs_its_buffer_when_it_ends()
    {
        using var app = TestApp.Bare();
        var recorder = Record("""{ "UseTelemetryWhitelist": false }""");
        var player = new TelemetryContext("Player", trackTelemetry: true);
        // A later ordinary event pushes out an earlier ordinary one, while a unique event keeps
        // its place. That leaves "Unique" and "Kept" in the buffer.
        player.AddEvent(new TelemetryEvent("Replaced"));
        player.AddEvent(new TelemetryEvent("Unique", isUniqueEvent: true));
        player.AddEvent(new TelemetryEvent("Kept"));

        PimsyTelemetry.StartContext(new TelemetryContext("Home", trackTelemetry: true));
        PimsyTelemetry.StartContext(player);
        Assert.Equal("Home.Player.", PimsyTelemetry.GetFullContext());
        // Two contexts are open and three are ended, so the last call meets an empty stack and
        // must pass quietly.
        for (var i = 0; i < 3; i++)
            PimsyTelemetry.EndContext();

        Assert.Equal(["Unique", "Kept"], recorder.Events);
        Assert.Null(PimsyTelemetry.GetCurrentContext());
    }

    [AppFact]
    public void A_fixed_user_property_hides_a_getter_and_getters_are_asked_at_each_push()
    {
        using var app = TestApp.Bare();
        var properties = TelemetryRecorder.Start().Properties;
        var stars = 1;

        PimsyTelemetry.SetUserProperty("stars", () => $"{stars}");
        // The getter captures the variable and not its value. The later calls push again, so the
        // recorder ends up with "2".
        stars++;
        PimsyTelemetry.SetUserProperty("nothing", (string?)null);
        // A null string set by itself is sent as "null", but a null in a table is skipped. The
        // number 7 replaces the app's own platform value as text.
        PimsyTelemetry.SetUserProperties(new Hashtable { ["platform"] = 7, ["skipped"] = null });
        Assert.Equal(("2", "null", "7"), (properties["STARS"], properties["NOTHING"], properties["PLATFORM"]));

        TelemetryServiceManager.RemoveUserProperty("stars");
        // Removal shows at the next push, so the update is needed before the keys are checked.
        PimsyTelemetry.UpdateUserProperties();
        Assert.Empty(properties.Keys.Intersect(["STARS", "SKIPPED"]));
    }

    [AppFact]
    public void A_change_of_language_reaches_the_services()
    {
        using var app = TestApp.Launch();
        app.Run(1);
        var properties = TelemetryRecorder.Start().Properties;
        Assert.Equal("EN", properties["LANGUAGE"]);

        // Only the language part of "fr_CA" is reported, in capitals.
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French, "fr_CA");

        Assert.Equal("FR", properties["LANGUAGE"]);
    }

    /// <summary>
    /// Part days are cut towards zero: 36 hours are 1.5 days and give 1, and -50 hours are about
    /// -2.08 days and give -2, where rounding down would give -3.
    /// </summary>
    [AppTheory]
    [InlineData(36, "1")]
    [InlineData(-50, "-2")]
    public void The_days_since_the_last_launch_are_measured_once_per_run(int hours, string days)
    {
        using var app = TestApp.Bare();
        Func<string?> ask = static () => TelemetryServiceManager.GetUserProperty("NB_DAYS_SINCE_LAST_LOGIN");
        Assert.Equal("0", ask());

        app.Restart(whileClosed: () => app.Clock.Set(Time.Now.AddHours(hours)));

        // Asking twice in one run must give the same answer, so the first question may not reset
        // the count to zero.
        Assert.Equal((days, days), (app.Inside(ask), app.Inside(ask)));
    }

    [AppFact]
    public void An_editor_visit_is_timed_from_its_last_opening_up_to_999_seconds()
    {
        using var app = TestApp.Bare(new() { Preferences = { ["ROUTINE_REWARD"] = "OWL" } });
        UpdateRunner.CreateInstance();
        var recorder = TelemetryRecorder.Start();

        TelemetryHelper.StartTimedTelemetry("none");
        app.Run(3);
        // Opening again restarts the clock. The 3 seconds before don't count, and 10.5 seconds are
        // reported as 10 instead of 13.
        TelemetryHelper.StartTimedTelemetry("none");
        app.Run(10.5);
        TelemetryHelper.EditRoutineTelemetry();
        TelemetryHelper.StartTimedTelemetry("rewardChanged");
        // 4000 skips of 0.3 seconds make 1200 seconds, well over the cap of 999.
        for (var i = 0; i < 4000; i++)
            app.Skip(TimeSpan.FromSeconds(0.3));
        TelemetryHelper.EditRewardTelemetry();

        Assert.Equal(
            ["EditRoutine changes=none duration=10", "EditReward changes=rewardChanged reward=OWL duration=999"],
            recorder.Events);
    }

    /// <summary>
    /// Loads the document before the recorder starts, so that the configuration is already in force
    /// when the first event comes.
    /// </summary>
    private static TelemetryRecorder Record(string document)
    {
        PimsyTelemetry.Configuration.LoadFromJsonString(document);
        return TelemetryRecorder.Start();
    }

    /// <summary>A recorder that passes for the service which the facade waits for.</summary>
    private sealed class AmplitudeTelemetryService : TelemetryRecorder
    {
        public override string Name => "Amplitude";
    }
}
