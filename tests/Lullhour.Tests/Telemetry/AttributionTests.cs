/*
 * Runs the telemetry facade and the search-ad listener in a headless app and checks what a
 * recorder hears. The referral test puts a setting and a stored document in place, starts
 * telemetry, then restarts the app and starts it again. The search-ad test hands a JSON document
 * straight to the listener and reads back the user properties or the logged complaint.
 */
using Lullhour.Telemetry;
using PimsyStudios.Telemetry;

namespace Lullhour.Tests.Telemetry;

public sealed class AttributionTests
{
    private const string STORED = "ReferrerDetailsJson";

    /// <summary>
    /// A null in the last column means no event at all. Where the setting and a readable stored
    /// document disagree, the document wins: "friend" gives way to "poster".
    /// </summary>
    [AppTheory]
    [InlineData("", "", null)]
    [InlineData("", "{ not json", null)]
    [InlineData("friend", "[1]", "1772478000 InstallReferrer=friend ReferrerClickTimestampSeconds=0")]
    [InlineData(
        "friend",
        """{ "installREFERRER": "poster", "ReferrerClickTimestampSeconds": 1234567 }""",
        "0 InstallReferrer=poster ReferrerClickTimestampSeconds=1234567")]
    public void The_referral_is_logged_at_every_start_once_it_is_known(string setting, string stored, string? logged)
    {
        using var app = TestApp.Bare(
            new() { Settings = { ["InstallReferrer"] = setting }, Preferences = { [STORED] = stored } });
        Func<HeadlessHost, List<string>> start = static host =>
        {
            // The recorder has to exist before Initialize, and the two frames let the start-up
            // events reach it.
            var recorder = TelemetryRecorder.Start();
            PimsyTelemetry.Initialize();
            host.Step(2);
            return recorder.Events;
        };
        List<string> expected = logged is null ? [] : [$"InstallReferral InstallBeginTimestampSeconds={logged}"];

        Assert.Equal(expected, start(app));
        // A day passes while the app is closed, yet the same line is expected, so a begin time
        // read afresh from the clock would fail here.
        app.Restart(whileClosed: () => app.Clock.Advance(TimeSpan.FromDays(1)));
        Assert.Equal(expected, app.Inside((HeadlessHost)app, start));
    }

    [AppTheory]
    [InlineData(true, """{ "V3": { "iad-campaign-id": 12, "iad-keyword": "", "iad-org-name": null } }""", null)]
    [InlineData(false, """{ "V3": { "iad-campaign-id": 12 } }""", "Attribution Details were null!")]
    [InlineData(true, "[]", "Could not decode attributionJason data")]
    [InlineData(true, """{"a":{},"b":{}}""", """Unknown Search Ad Attribution Data format: {"a":{},"b":{}}""")]
    [InlineData(true, """{ "V3": 1 }""", "Attribution Data is null!")]
    public void Search_ad_details_become_user_properties(bool isEnabled, string details, string? complaint)
    {
        using var app = TestApp.Bare();
        PimsyTelemetry.Configuration.LoadFromJsonString(
            $$"""{ "EnableSearchAdsAttributes": {{(isEnabled ? "true" : "false")}} }""");
        var recorder = TelemetryRecorder.Start();

        SearchAdAttributionDetailsListener.Instance.AdAttributionDetailsJson(details);

        // In the first row the number 12 becomes a property, while the empty keyword and the null
        // organisation name leave no entry.
        Assert.Equal(
            complaint is null ? ["[IAD-ATTRIBUTES-VERSION, V3]", "[IAD-CAMPAIGN-ID, 12]"] : [],
            recorder.Properties.Where(entry => entry.Key.StartsWith("IAD")).Select(entry => $"{entry}").Order());
        if (complaint is not null)
            Assert.Contains(complaint, app.LoggedAt(LogLevel.Info));
    }
}
