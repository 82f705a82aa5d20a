/*
 * Runs the whole app against two local servers and checks which analytics events leave it, in what
 * order and with which properties. One server hands out the configuration document, the other
 * collects what is sent and can be told to refuse, hang or break off. A test passes its document
 * members to Launch, logs events, steps the app's clock with Run or RunUntil, and then reads the
 * collector. Nothing arrives unless the app is stepped in between, so each assertion follows a
 * run.
 */
using Lullhour.Flow;
using Lullhour.Native;
using Lullhour.Telemetry;
using Pimsy.Telemetry.Amplitude;
using PimsyStudios.Telemetry;

namespace Lullhour.Tests.Telemetry;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Members without their outer braces, as Launch pastes them into a document; whatever is
    /// appended must therefore start with a comma.
    /// </summary>
    private const string SWITCHED_ON = """ "Enabled": true, "TelemetryEnabled": true """;

    private readonly LoopbackDataServer m_Server = new();
    private readonly LoopbackCollector m_Collector = new();

    /// <summary>
    /// Evaluated afresh at each read, so it follows new arrivals; events without a step, such as
    /// FirstLaunch, are left out.
    /// </summary>
    private IEnumerable<string> Steps =>
        m_Collector.Received.Select(received => (string?)received["event_properties"]?["step"]).OfType<string>();

    /// <summary>
    /// Runs after the test method, whose using has disposed of the app by then, so the servers
    /// outlive it.
    /// </summary>
    public void Dispose()
    {
        m_Server.Dispose();
        m_Collector.Dispose();
    }

    [AppFact]
    public void Without_a_data_server_nothing_is_sent_and_nothing_goes_wrong()
    {
        // Only the collector's address is given, not the data server's settings, so the app never
        // gets a document to switch analytics on.
        using var app = TestApp.Launch(new() { Settings = { ["Analytics:Url"] = m_Collector.Url } });
        app.Run(1);

        TelemetryHelper.CompleteRoutineStep("bathtime");
        app.Run(10);

        Assert.Empty(app.Requested);
        Assert.Empty(app.LoggedAt(LogLevel.Error));
    }

    [AppFact]
    public void Events_from_before_and_after_the_start_arrive_in_order_with_the_user_properties()
    {
        using var app = Launch(SWITCHED_ON + """, "UseID": true, "TelemetryBlacklist": ["Secret"] """);

        // Logged before the client is initialized, so it has to be held back and still arrive
        // ahead of the later steps.
        TelemetryHelper.CompleteRoutineStep("bathtime");
        app.RunUntil(() => AmplitudeWrapper.Initialized);
        TelemetryHelper.CompleteRoutineStep("brush_teeth");
        // This one skips the whitelist, which leaves the blacklist to stop it; the next is stopped
        // by the whitelist.
        PimsyTelemetry.LogEvent("Secret", ignoreWhitelist: true);
        PimsyTelemetry.LogEvent("NotOnTheWhitelist");
        TelemetryHelper.CompleteRoutineStep("story");
        PimsyTelemetry.SetUserProperty("songs", "3");
        app.Run(3);

        Assert.Equal(["bathtime", "brush_teeth", "story"], Steps);
        Assert.Equal(["family-key"], m_Collector.ApiKeys);
        Assert.Contains("FirstLaunch", m_Collector.Events);
        Assert.Empty(m_Collector.Events.Intersect(["Secret", "NotOnTheWhitelist", "session_start"]));
        Assert.Equal(("3", "US"), (m_Collector.UserProperty("SONGS"), m_Collector.UserProperty("DEVICE_LOCATION")));
        Assert.Equal("02/03/2026", m_Collector.UserProperty("INSTALL_DATE", "$setOnce"));
        Assert.Equal("1", m_Collector.UserProperty("TOTAL_NB_SESSIONS", "$add"));
        Assert.All(m_Collector.Received, sent => Assert.Equal(HardwareManager.Instance.UUID, (string?)sent["user_id"]));
    }

    /// <summary>
    /// In the first two rows no request is made at all. In the last two the client does reach the
    /// collector, but the app's event stays in: one document lacks TelemetryEnabled, the other's
    /// whitelist names only OpenSong.
    /// </summary>
    [AppTheory]
    [InlineData(""" "Enabled": false, "TelemetryEnabled": true """, false)]
    [InlineData(SWITCHED_ON + """, "ServerUrlOverride": "" """, false)]
    [InlineData(""" "Enabled": true """, true)]
    [InlineData(SWITCHED_ON + """, "TelemetryWhitelist": ["OpenSong"] """, true)]
    public void The_document_can_keep_the_apps_events_in(string members, bool isClientHeard)
    {
        using var app = Launch(members);
        app.Run(3);

        TelemetryHelper.CompleteRoutineStep("bathtime");
        app.Run(3);

        Assert.Empty(m_Collector.Events);
        Assert.Equal(isClientHeard, m_Collector.Requests.Count > 0);
    }

    [AppFact]
    public void A_childs_address_is_never_asked_for_and_a_test_device_has_its_own_key()
    {
        // The whitelist is a text instead of a list, and each tracking option asks for more data.
        // Events must still go out, with no address, city, region or language among their members,
        // as the exact list below shows.
        using var app = Launch(
            SWITCHED_ON + """
                , "TelemetryWhitelist": "no list", "TrackingOptions": { "disableLanguage": true, "disableCity": false,
                "disableIPAddress": false, "disableRegion": false, "disableDMA": false, "disableLatLng": false }
                """,
            deviceName: "Pimsy 7");

        app.RunUntil(() => m_Collector.Events.Count > 0);

        Assert.Equal(["office-key"], m_Collector.ApiKeys);
        Assert.Equal(
            ["app_version", "country", "device_id", "device_model", "event_type", "insert_id", "os_name", "session_id",
                "time", "user_properties"],
            m_Collector.Received[0].AsObject().Select(member => member.Key).Order(StringComparer.Ordinal));
    }

    [AppFact]
    public void A_failing_service_is_asked_ever_more_rarely_and_then_gets_the_newest_events_once()
    {
        m_Collector.Status = 503;
        using var app = Launch(SWITCHED_ON + """, "DebugLogging": true """);
        // The first request has failed by now, so the 1500 steps pile up while the client is
        // already backing off.
        app.RunUntil(() => m_Collector.Requests.Count > 0);

        for (var step = 1; step <= 1500; step++)
            TelemetryHelper.CompleteRoutineStep($"{step}");
        app.Run(40);
        Assert.Equal(5, m_Collector.Requests.Count);
        m_Collector.Status = 200;
        app.Run(60);

        // Of 1500 steps the newest 1000 remain, 501 to 1500, in order and without repeats.
        Assert.Equal(Enumerable.Range(501, 1000).Select(step => $"{step}"), Steps);
        Assert.DoesNotContain(app.Logged, line => line.Message.Contains("family-key"));
    }

    [AppTheory]
    [InlineData(LoopbackReply.Faults.Silent)]
    [InlineData(LoopbackReply.Faults.Endless)]
    [InlineData(LoopbackReply.Faults.Cut)]
    internal void A_service_that_hangs_or_rambles_holds_up_no_frame_and_gets_the_events_once_it_mends(LoopbackReply.Faults fault)
    {
        m_Collector.Fault = fault;
        using var app = Launch(SWITCHED_ON);
        // A silent service leaves its request unanswered, so in that case the host must not wait
        // for the network.
        app.WaitsForNetwork = fault != LoopbackReply.Faults.Silent;
        app.RunUntil(() => AmplitudeWrapper.Initialized);
        TelemetryHelper.CompleteRoutineStep("bathtime");

        // Waiting for the network, the host fails the run should a cut or endless answer keep its request open.
        app.Run(5);
        Assert.NotEmpty(m_Collector.Requests);
        // The service was reached, yet took nothing in, so the event must still be waiting in the
        // app.
        Assert.Empty(m_Collector.Received);

        m_Collector.Fault = LoopbackReply.Faults.None;
        // The long limit leaves room for the pause before the next attempt.
        app.RunUntil(() => Steps.Any(), seconds: 120);
        Assert.Equal(["bathtime"], Steps);
    }

    [AppFact]
    public void A_refused_batch_does_not_hold_up_the_next()
    {
        m_Collector.Status = 400;
        using var app = Launch(SWITCHED_ON);
        // Lets the events of the start be logged and refused first; any sent after the status
        // changes would spoil the exact list below.
        app.RunUntil(() => FlowManager.Instance.CurrentView?.Key == "ONBOARDING");
        app.Run(5);

        m_Collector.Status = 200;
        TelemetryHelper.CompleteRoutineStep("bathtime");
        app.Run(2);

        // Unlike after a 503, the refused events are not sent again.
        Assert.Equal(["CompleteRoutineStep"], m_Collector.Events);
        Assert.Equal("Google", m_Collector.UserProperty("PLATFORM"));
    }

    [AppFact]
    public void Only_a_long_time_in_the_background_ends_a_session()
    {
        using var app = Launch(""" "Enabled": true, "TrackSession": true """);
        app.RunUntil(() => AmplitudeWrapper.Initialized);

        // One minute away keeps the session, so it adds no event; thirty minutes end it and begin
        // another, which makes three in all.
        foreach (var minutes in new[] { 1, 30 })
        {
            app.Minimize();
            // The clock moves while the app is minimized and no frame is run.
            app.Clock.Advance(TimeSpan.FromMinutes(minutes));
            app.Restore();
            app.Run(3);
        }

        Assert.Equal(["session_start", "session_end", "session_start"], m_Collector.Events);
    }

    [AppFact]
    public void A_server_answer_fills_in_only_the_attribution_that_is_unknown()
    {
        m_Server["Telemetry"] = """{ "EnableSearchAdsAttributes": true }""";
        using var app = Launch(SWITCHED_ON);
        // No frame has run since the launch, so the switch is loaded directly, ahead of the
        // listener call that needs it.
        PimsyTelemetry.Configuration.LoadFromJsonString("""{ "EnableSearchAdsAttributes": true }""");

        SearchAdAttributionDetailsListener.Instance.AdAttributionDetailsJson("""{"V3": {"iad-keyword": "sleep"}}""");
        app.Run(5);

        Assert.Equal("sleep", m_Collector.UserProperty("IAD-KEYWORD"));
        // The answer names only the keyword, so the organisation keeps its placeholder.
        Assert.Equal("Unknown", m_Collector.UserProperty("IAD-ORG-NAME"));
    }

    private TestApp Launch(string members, string deviceName = "Kitchen")
    {
        // With two dollar signs single braces are plain JSON and only the doubled ones insert
        // members. The document has to be in place before the app starts and asks for it.
        m_Server["Amplitude"] = $$"""{ "ApiKey": "family-key", "InternalDevApiKey": "office-key", {{members}} }""";
        return TestApp.Launch(new()
        {
            Settings = new(m_Server.Settings) { ["Analytics:Url"] = m_Collector.Url, ["Device:Name"] = deviceName },
        });
    }
}
