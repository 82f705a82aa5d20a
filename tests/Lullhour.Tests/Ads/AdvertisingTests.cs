/*
 * Follows advertisements from a logged telemetry event to the moment the app gets its sound,
 * touches, pause state and back key again. Start brings up an app on the loopback server's
 * documents and sets a known volume; ShowOne logs the event, waits for the page and checks that
 * the app is held. A test then ends the page in its own way and waits for IsAppGivenBack. The
 * count of events carries over between calls, so the number logged before ShowOne decides whether
 * a page appears.
 */
using Lullhour.Ads;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Foundation;
using Lullhour.Touch;
using PimsyStudios.Telemetry;
using static Lullhour.Ads.AdStatusListener.eAdvertisementServiceStatus;

namespace Lullhour.Tests.Ads;

/// <summary>Advertisements asked for by logged events, shown by the placeholder network of a loopback data server.</summary>
public sealed class AdvertisingTests : IDisposable
{
    private const string EVENT = "OpenSong";
    private const string CLOSE = "Back to Lullhour";
    /// <summary>
    /// Neither 0 nor 1, so a volume that was truly restored differs from one left muted or set to
    /// full.
    /// </summary>
    private const float VOLUME = 0.8f;

    /// <summary>
    /// OpenSong is the one event listed as a location, and its frequency of 2 makes every second
    /// one show a page.
    /// </summary>
    private readonly LoopbackDataServer m_Server = new()
    {
        ["AdvertisementHelper"] = """
            { "Enabled": true, "ListOfAdServices": ["CHARTBOOST"], "ListOfDisabledLocations": [],
              "ListOfEnabledTelemetryLocations": ["OpenSong"] }
            """,
        ["Chartboost"] = """
            { "Enabled": true, "SDKPrimaryID": "app", "SDKSecondaryID": "signature", "InterstitialsFirstRun": true,
              "PreloadOnInitialize": true, "AdHandlerCleanupTimer": 3,
              "Locations": [{ "Location": "OpenSong", "Id": "song", "Enabled": true, "PaidFrequency": 2, "UseAgeGate": false }] }
            """,
    };

    /// <summary>
    /// Ways for a page to end: the back key, a failure or time-out status sent by the test, or no
    /// answer from the network at all.
    /// </summary>
    public enum Ending
    {
        Closed,
        Failed,
        TimedOut,
        Stalled,
    }

    private static AdStatusListener Listener => AdvertisementHelper.GetAdServiceFromName(CBWrapper.MODULE_KEY)!.Listener;

    /// <summary>
    /// All four must be back together. Comparing floats exactly is right here, because the very
    /// value that was set has to return.
    /// </summary>
    private static bool IsAppGivenBack =>
        TouchManager.Instance.IsHandlingTouches && !PauseManager.Instance.IsPaused
                                                && FlowManager.Instance.IsAndroidBackButtonEnabled && Mixer.Volume == VOLUME;

    public void Dispose() => m_Server.Dispose();

    [AppFact]
    public void Without_a_data_server_an_event_asks_nothing_of_anyone_and_a_child_still_counts_as_one()
    {
        // No server settings are passed, so advertising stays off and the events must cause no
        // request.
        using var app = TestApp.ReturningFamily();
        PimsyTelemetry.LogEvent(EVENT);
        PimsyTelemetry.LogEvent(EVENT);
        app.Run(3);

        Assert.False(AdvertisementHelper.IsAdvertisementEnabled);
        Assert.False(app.Shows(CLOSE));
        Assert.Empty(app.Requested);

        // Only the year of birth is stored, so age is the difference of years: 13 is still under
        // age, 14 is not.
        SaveManager.Instance.Save(AdvertisementHelper.BIRTH_YEAR_SAVE_KEY, Time.Now.Year - 13);
        Assert.True(AdvertisementHelper.IsUnderage());
        SaveManager.Instance.Save(AdvertisementHelper.BIRTH_YEAR_SAVE_KEY, Time.Now.Year - 14);
        Assert.False(AdvertisementHelper.IsUnderage());
    }

    [AppTheory]
    [InlineData(Ending.Closed)]
    [InlineData(Ending.Failed)]
    [InlineData(Ending.TimedOut)]
    [InlineData(Ending.Stalled)]
    public void Every_second_event_shows_one_and_however_it_ends_the_app_has_its_sound_touches_and_back_key_again(Ending ending)
    {
        using var app = Start();

        // OpenStory is not a listed location and must not count. With one OpenSong logged no page
        // may show yet; the one inside ShowOne is the second.
        PimsyTelemetry.LogEvent("OpenStory");
        PimsyTelemetry.LogEvent(EVENT);
        app.Run(1);
        Assert.False(app.Shows(CLOSE));

        ShowOne(app);
        switch (ending)
        {
            case Ending.Closed:
                app.Hit(Key.Escape);
                break;
            case Ending.Failed:
                Listener.SendServiceStatus(AD_DISPLAY_FAILED);
                break;
            case Ending.TimedOut:
                Listener.SendServiceStatus(AD_DISPLAY_TIME_OUT);
                break;
            case Ending.Stalled:
                // Asks for another show while the page is open and silent. After two seconds the
                // app is still held, short of the clean-up timer of 3, and the wait below then
                // needs the stalled show to be given up.
                AdvertisementHelper.ShowAdvertisement(EVENT);
                app.Run(2);
                Assert.False(IsAppGivenBack);
                break;
        }

        // Both must be clear: no service still at work and no request still under way.
        app.RunUntil(() => AdvertisementHelper.CurrentProcessingAdService is null && !AdvertisementHelper.IsAttemptingToShowAd);
        app.Run(0.5);
        Assert.True(IsAppGivenBack);

        // The page of a network that went quiet is still there to be closed, and the next one mutes from the right volume.
        if (app.Shows(CLOSE))
            app.Click(CLOSE);
        app.RunUntil(() => !app.Shows(CLOSE));
        AdvertisementHelper.PreloadAdvertisement(EVENT);
        app.Run(1);
        PimsyTelemetry.LogEvent(EVENT);
        // With the event that ShowOne logs itself, a stalled show is followed by two events and
        // any other ending by three.
        if (ending != Ending.Stalled)
            PimsyTelemetry.LogEvent(EVENT);
        ShowOne(app);
        app.Click(CLOSE);
        app.RunUntil(() => IsAppGivenBack);
    }

    [AppFact]
    public void A_show_is_reported_step_by_step_past_the_whitelist_and_counted()
    {
        using var app = Start();
        // The first of the two events is logged before recording starts, so the recorder sees just
        // the one that brings the page.
        PimsyTelemetry.LogEvent(EVENT);
        var recorder = TelemetryRecorder.Start();
        ShowOne(app);
        app.Hit(Key.Escape);
        app.RunUntil(() => IsAppGivenBack);

        string[] steps = ["ADDISPLAYREQUEST", "StartAd", "ADIMPRESSION", "CompleteAd"];
        List<string> expected = [];
        // Builds the names in the order they are reported, from the most detailed to the bare
        // step, such as StartAd.INTERSTITIAL.OPENSONG.CHARTBOOST, StartAd.CHARTBOOST and StartAd.
        // The request step has no middle form, so 2 + 3 * 3 = 11 names are expected.
        foreach (var step in steps)
        {
            expected.Add($"{step}.INTERSTITIAL.OPENSONG.CHARTBOOST");
            if (step != steps[0])
                expected.Add($"{step}.CHARTBOOST");
            expected.Add(step);
        }

        // A recorded event is its name, a space and its details; the name alone is kept, and
        // events of other kinds are dropped.
        var reported = recorder.Events.Select(logged => logged.Split(' ')[0]).Where(name => steps.Any(name.StartsWith)).ToList();
        Assert.Equal(expected, reported);
        // The space after the name leaves out the longer dotted names, so a single event matches.
        var impression = recorder.Events.Single(logged => logged.StartsWith("ADIMPRESSION ", StringComparison.Ordinal));
        Assert.Contains("ad_type=INTERSTITIAL", impression, StringComparison.Ordinal);
        Assert.Contains("provider=CHARTBOOST", impression, StringComparison.Ordinal);
        Assert.Contains("location_name=OpenSong", impression, StringComparison.Ordinal);
        Assert.Contains("previous_network=FIRST_IMPRESSION", impression, StringComparison.Ordinal);
        Assert.Equal("1", recorder.Properties["INTERSTITIAL_WATCHED_COUNT"]);
    }

    [AppFact]
    public void A_click_waits_for_the_parental_gate_above_the_advertisement_and_gives_the_app_back_only_once_it_is_passed()
    {
        // Replaces the shared document before Start. A frequency of 1 lets the single event in
        // ShowOne bring the page, and UseAgeGate, false in the shared document, is left out.
        m_Server["Chartboost"] = """
            { "Enabled": true, "SDKPrimaryID": "app", "SDKSecondaryID": "signature", "InterstitialsFirstRun": true,
              "PreloadOnInitialize": true,
              "Locations": [{ "Location": "OpenSong", "Id": "song", "Enabled": true, "PaidFrequency": 1 }] }
            """;
        using var app = Start();
        ShowOne(app);

        app.Click("Learn more");
        var gate = app.WaitForGate();
        // Closes the gate without solving it. The page must remain, and the app must still be
        // without touches and back key, and paused.
        app.Click("Close");
        app.RunUntil(() => !gate.IsActiveInHierarchy);
        app.Run(0.5);
        Assert.True(app.Shows(CLOSE));
        Assert.Equal((false, false, true), (TouchManager.Instance.IsHandlingTouches, FlowManager.Instance.IsAndroidBackButtonEnabled, PauseManager.Instance.IsPaused));

        app.Click("Learn more");
        // Solving the gate lets the click through, which ends the page and gives the app back.
        app.SolveGate();
        app.RunUntil(() => !app.Shows(CLOSE));
        app.RunUntil(() => IsAppGivenBack);
    }

    /// <summary>
    /// The event logged here must be the one that is due, or the wait for the page runs out. The
    /// half second lets the page settle before the hold on the app is checked.
    /// </summary>
    private static void ShowOne(TestApp app)
    {
        PimsyTelemetry.LogEvent(EVENT);
        app.WaitFor(CLOSE);
        app.Run(0.5);
        Assert.False(TouchManager.Instance.IsHandlingTouches);
        Assert.True(PauseManager.Instance.IsPaused);
        Assert.False(FlowManager.Instance.IsAndroidBackButtonEnabled);
        Assert.Equal(0, Mixer.Volume);
    }

    private TestApp Start()
    {
        var app = TestApp.ReturningFamily(options: new() { Settings = new(m_Server.Settings) });
        app.RunUntil(() => AdvertisementHelper.Initialized && CBWrapper.Client is not null);
        app.Run(2);
        // Set once start-up is over and before any page mutes the sound, since this is the value
        // that has to come back.
        Mixer.Volume = VOLUME;
        return app;
    }
}
