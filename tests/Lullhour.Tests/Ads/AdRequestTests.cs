/*
 * Runs advertisement requests against a loopback server that hands out the helper's and the
 * network's JSON documents. A test usually calls Start with the members its network document
 * needs, then shows, preloads or refreshes and advances the app until the request ends. Results
 * are read from the static AdvertisementHelper, the request queue, the listener's statuses and the
 * console entries. Documents must be put on the server before the app is created, since it loads
 * them while starting.
 */
using Lullhour.Ads;
using PimsyStudios.Telemetry;
using static Lullhour.Ads.AdStatusListener.eAdvertisementServiceStatus;
using static Lullhour.Ads.AdvertisementTimerTracker;

namespace Lullhour.Tests.Ads;

/// <summary>How requests fare with odd documents and a network that stalls or reports what did not happen.</summary>
public sealed class AdRequestTests : IDisposable
{
    private const string CLOSE = "Back to Lullhour";

    /// <summary>The base has nothing to load a video with, so such an entry never answers.</summary>
    private const string SILENT_ENTRY = """{ "Location": "Bedtime", "Id": "clip", "Type": "Video", "Enabled": true }""";

    /// <summary>
    /// The helper document most tests share; a test that needs another replaces it before starting
    /// the app.
    /// </summary>
    private readonly LoopbackDataServer m_Server = new()
    {
        ["AdvertisementHelper"] = """{ "Enabled": true, "ListOfAdServices": ["CHARTBOOST"], "ListOfDisabledLocations": [] }""",
    };

    /// <summary>
    /// Looked up anew on each use, because the service exists only once an app has set it up; using
    /// it earlier fails on null.
    /// </summary>
    private static AdStatusListener Listener => AdvertisementHelper.GetAdServiceFromName(CBWrapper.MODULE_KEY)!.Listener;

    public void Dispose() => m_Server.Dispose();

    [AppFact]
    public void An_entry_of_an_unknown_type_is_skipped_and_one_cached_entry_of_two_is_enough_to_show()
    {
        // Three entries share one location: one of unknown type and two usable ones.
        using var app = Start("""
            "PreloadOnInitialize": true, "Locations": [
              { "Location": "OpenSong", "Id": "odd", "Type": "Popup", "Enabled": true, "PaidFrequency": 1 },
              { "Location": "OpenSong", "Id": "first", "Enabled": true, "PaidFrequency": 1 },
              { "Location": "OpenSong", "Id": "second", "Enabled": true, "PaidFrequency": 1, "Priority": 1 }]
            """);
        var wrapper = AdvertisementHelper.GetAdWrapper<CBWrapper>()!;
        // Only "first" is loaded at this point, and the show below must go ahead without waiting
        // for "second".
        Assert.Equal((true, false), (wrapper.IsInterstitialLoaded("first"), wrapper.IsInterstitialLoaded("second")));

        AdvertisementHelper.ShowAdvertisement("OpenSong");
        app.WaitFor(CLOSE);
        app.Click(CLOSE);
        // The click only begins the closing, so the app is advanced until the helper has let go of
        // the request.
        app.RunUntil(() => !AdvertisementHelper.IsAttemptingToShowAd);

        Assert.Contains(AdvertisementConsole.Entries, entry =>
            entry is { Level: AdvertisementConsole.eLevel.ERROR, Log: "CHARTBOOST : Skipping location OpenSong of unknown ad type Popup" });
        Assert.Equal(CBWrapper.MODULE_KEY, AdvertisementHelper.LastServedService);
        Assert.False(wrapper.IsSDKKeyValid);
    }

    [AppFact]
    public void Preloads_that_wait_behind_an_advertisement_are_all_worked_off_even_once_advertising_is_off()
    {
        using var app = Start("""
            "PreloadOnInitialize": true, "Locations": [{ "Location": "OpenSong", "Id": "song", "Enabled": true, "PaidFrequency": 1 }]
            """);
        AdvertisementHelper.ShowAdvertisement("OpenSong");
        app.WaitFor(CLOSE);
        // The advertisement is still open, so these two requests have to wait in the queue.
        AdvertisementHelper.PreloadAdvertisement("Bedtime");
        AdvertisementHelper.PreloadAdvertisement("Bath");

        // Switched off while requests are waiting. They must still be taken off the queue, or it
        // would stay blocked behind them.
        AdvertisementHelper.Configuration.LoadFromJsonString("""{ "Enabled": false }""");
        app.Click(CLOSE);
        app.RunUntil(() => !AdvertisementHelper.IsAttemptingToShowAd);
        app.Run(1);

        // Null from the queue means that nothing is left waiting.
        Assert.Null(AdRequestQueue.Get());
        Assert.Null(AdvertisementHelper.CurrentProcessingAdService);
    }

    [AppFact]
    public void A_stalled_preload_ends_as_a_failure_without_a_show_and_a_replaced_time_out_stays_quiet()
    {
        // The entry never answers, so without a time-out or a clean-up this preload would stay
        // open for good.
        using var app = Start($""" "AdHandlerWaitTime": 30, "AdHandlerCleanupTimer": 3, "Locations": [{SILENT_ENTRY}] """);
        List<bool> results = [];
        AdvertisementHelper.OnPreloadResult += (success, _) => results.Add(success);
        AdvertisementHelper.PreloadAdvertisement("Bedtime");
        app.Run(1);

        List<AdStatusListener.eAdvertisementServiceStatus> statuses = [];
        Listener.OnAdStatusReceived += listener => statuses.Add(listener.Status);
        // The second timer replaces the first. Were the one-second timer still alive, it would go
        // off within the two seconds run below and add a status.
        Listener.StartAdvertisementTimer(eTimerType.AD_DISPLAY, 1);
        Listener.StartAdvertisementTimer(eTimerType.AD_CACHING, 30);
        app.Run(2);
        Assert.Empty(statuses);

        // Asks for the location whose preload is stuck. The preload must then end as one failure
        // within 5 seconds, with neither a display duration in the log nor a dismissal, as nothing
        // was on screen.
        AdvertisementHelper.ShowAdvertisement("Bedtime");
        app.RunUntil(() => results.Count > 0, seconds: 5);
        Assert.Equal([false], results);
        Assert.DoesNotContain(AdvertisementConsole.Entries, entry => entry.Log.Contains("OnScreen Ad Duration", StringComparison.Ordinal));
        Assert.DoesNotContain(AD_DISMISSED, statuses);
    }

    [AppFact]
    public void A_refresh_notes_a_load_that_timed_out_as_failed()
    {
        using var app = Start($""" "Locations": [{SILENT_ENTRY}] """);
        var wrapper = AdvertisementHelper.GetAdWrapper<CBWrapper>()!;

        AdvertisementHelper.RefreshCache();
        app.Run(1);
        // Sent by hand in place of a real time-out, as the silent entry gives no answer of its
        // own. The refresh must take it as the end of that load, or IsCacheRefreshing would stay
        // true.
        Listener.SendServiceStatus(AD_CACHE_TIME_OUT);
        app.RunUntil(() => !AdvertisementHelper.IsCacheRefreshing(), seconds: 2);

        // Single also proves that the map holds one entry, not one for the start and another for
        // the failure.
        Assert.Equal(AdWrapper.eCacheStatus.FAILED, Assert.Single(wrapper.CacheMap).Value);
    }

    [AppFact]
    public void A_cache_check_of_a_network_that_has_not_started_fails_once()
    {
        // Replaces the shared document before Start, so the app sees the session check from the
        // beginning.
        m_Server["AdvertisementHelper"] =
            """{ "Enabled": true, "ListOfAdServices": ["CHARTBOOST"], "CheckCacheStatusEverySession": true }""";
        // Start writes "Enabled": true ahead of these members, so the case rests on the later
        // false being the one that counts.
        using var app = Start($""" "Enabled": false, "Locations": [{SILENT_ENTRY}] """);

        AdvertisementHelper.GetAdWrapper<CBWrapper>()!.UpdateAdCacheStatus();
        app.Run(2);

        // Running on for two seconds gives a repeated failure time to appear; exactly one may be
        // logged, and no handler object may be on the stage.
        Assert.Single(AdvertisementConsole.Entries, entry => entry.Log == "Ad cache status check failed");
        Assert.Null(Stage.Find(CBWrapper.MODULE_KEY + AdHandler.NAME_SUFFIX));
    }

    /// <summary>
    /// The rows put a string or a number where a list belongs, a number where an entry or a name
    /// belongs, and "yes" for a boolean. Each is valid JSON, so it is the reading of members that
    /// is tried, not the parser.
    /// </summary>
    [AppTheory]
    [InlineData("""{ "Enabled": true, "ListOfAdServices": "CHARTBOOST", "ListOfDisabledLocations": 5, "ConditionalLocations": [1] }""", "{}")]
    [InlineData(
        """{ "Enabled": true, "ListOfAdServices": ["CHARTBOOST"], "PriorityType": 7 }""",
        """{ "Enabled": true, "SDKPrimaryID": 4, "Locations": [{ "Enabled": "yes", "Location": "OpenSong" }, 3], "AlwaysShowLocations": [1] }""")]
    public void Documents_of_the_wrong_shape_leave_the_app_running(string helper, string network)
    {
        (m_Server["AdvertisementHelper"], m_Server["Chartboost"]) = (helper, network);
        // Start is not used here, since it waits for the network to be initialized, which such
        // documents may never allow.
        using var app = TestApp.ReturningFamily(options: new() { Settings = new(m_Server.Settings) });
        app.Run(3);
        PimsyTelemetry.LogEvent("OpenSong");
        AdvertisementHelper.ShowAdvertisement("OpenSong");
        app.Run(3);

        Assert.False(app.Shows(CLOSE));
        Assert.False(AdvertisementHelper.IsAttemptingToShowAd);
        // The app must still respond to the user, beyond merely not having thrown.
        app.Tick("Bath time");
    }

    [AppFact]
    public void The_order_of_services_reads_an_unknown_name_as_none()
    {
        using var app = TestApp.Bare();
        var configuration = AdvertisementHelper.Configuration;
        Assert.Equal(AdvertisementHelperConfiguration.PriorityType.NONE, configuration.AdPriorityType);
        Assert.Empty(configuration.FilterActions);

        // The lower-case name is matched to CYCLE. Loading it first matters: the unknown name
        // after it must then reset the value to NONE, not leave the earlier one standing.
        configuration.LoadFromJsonString("""{ "PriorityType": "cycle" }""");
        Assert.Equal(AdvertisementHelperConfiguration.PriorityType.CYCLE, configuration.AdPriorityType);
        configuration.LoadFromJsonString("""{ "PriorityType": "sideways" }""");
        Assert.Equal(AdvertisementHelperConfiguration.PriorityType.NONE, configuration.AdPriorityType);
    }

    /// <summary>
    /// Puts the given members at the end of the network document and returns a running app, which
    /// the caller disposes. With two dollar signs, single braces are plain JSON and only the
    /// doubled ones insert a value.
    /// </summary>
    private TestApp Start(string members)
    {
        m_Server["Chartboost"] = $$"""
            { "Enabled": true, "SDKPrimaryID": "app", "SDKSecondaryID": "signature", "InterstitialsFirstRun": true, {{members}} }
            """;
        var app = TestApp.ReturningFamily(options: new() { Settings = new(m_Server.Settings) });
        // Both the helper and the network must be ready before a test acts; the two seconds after
        // that give preloads time to finish.
        app.RunUntil(() => AdvertisementHelper.Initialized && AdvertisementHelper.GetAdWrapper<CBWrapper>() is { Initialized: true });
        app.Run(2);
        // Must be on before a test acts, as several of them search the console's entries.
        AdvertisementConsole.IsRecording = true;
        return app;
    }
}
