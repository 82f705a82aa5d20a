/*
 * Drives the ads debugger scene as a tester would: choose a mode, name an app, download its
 * documents, then preload and show an ad. The loopback server supplies the advertising documents,
 * and the tests read the panel, the console entries and the file of recent names. Start takes the
 * app to the point where the panel is active, while two of the tests launch the scene themselves
 * to look at the steps before that.
 */
using Lullhour.Ads;
using Lullhour.Tools;

namespace Lullhour.Tests.Tools;

/// <summary>The ads debugger against a loopback data server that enables the placeholder network.</summary>
public sealed class AdsDebuggerTests : IDisposable
{
    /// <summary>
    /// The locations listed here are the ones the panel must offer, in this order. With the service
    /// disabled or missing from the list, the tests that show an ad would have nothing to show.
    /// </summary>
    private readonly LoopbackDataServer m_Server = new()
    {
        ["AdvertisementHelper"] = """{ "Enabled": true, "ListOfAdServices": ["CHARTBOOST"], "ListOfDisabledLocations": [] }""",
        ["Chartboost"] = """
            { "Enabled": true, "SDKPrimaryID": "app", "SDKSecondaryID": "signature", "InterstitialsFirstRun": true,
              "Locations": [
                { "Location": "OpenSong", "Id": "song", "Enabled": true, "PaidFrequency": 1 },
                { "Location": "IntroVideo", "Id": "intro", "Enabled": true, "PaidFrequency": 1 }] }
            """,
    };

    /// <summary>
    /// Valid only once the scene has created its instance, because the null check is suppressed
    /// here.
    /// </summary>
    private static AdsDebugManager Debugger => AdsDebugManager.Instance!;

    /// <summary>
    /// Single throws unless exactly one panel exists, so a duplicate panel fails the test too.
    /// </summary>
    private static AdsDebugUI Panel => Stage.FindAll<AdsDebugUI>().Single();

    /// <summary>
    /// Runs after the test method, whose own using has by then closed the app, so the server
    /// outlives its client.
    /// </summary>
    public void Dispose() => m_Server.Dispose();

    [AppFact]
    public void Once_advertising_has_started_the_panel_offers_every_location_and_a_direct_call_shows_an_ad()
    {
        using var app = Start();
        Assert.Equal(["Lullhour"], Debugger.RecentAppNames);
        Assert.Equal(["OpenSong", "IntroVideo", BaseDebuggerUI.CUSTOM_LOCATION], Panel.m_LocationsDropdown.Options);
        Assert.Equal([CBWrapper.MODULE_KEY], Panel.m_ServicesDropdown.Options);
        Assert.Contains(AdvertisementConsole.Entries, entry => entry.Log == "All services initialized");

        // An unknown service gives null and a console entry instead of an exception.
        Assert.Null(Debugger.GetWrapperFromServiceName("ELSEWHERE"));
        Assert.Equal("ELSEWHERE adservice not found", AdvertisementConsole.Entries[^1].Log);
        // The console's row is drawn in the next frame, so the label can't be looked for before
        // this step.
        app.Step();
        Assert.Contains(Stage.FindAll<Label>(), row => row.Text == "ELSEWHERE adservice not found");

        app.Click("Ask the wrapper directly");
        // This dropdown belongs to the direct calls and isn't the m_ServicesDropdown checked
        // above. Choosing a service must leave the same locations on offer.
        Panel.m_ServiceDropdown.Value = 1;
        app.Run(0.5);
        Assert.Equal(["OpenSong", "IntroVideo", BaseDebuggerUI.CUSTOM_LOCATION], Panel.m_LocationsDropdown.Options);
        app.Click("Preload");
        app.Run(2);
        app.Click("Show ad");
        app.WaitFor("Back to Lullhour");
        app.Click("Back to Lullhour");
        app.RunUntil(() => !app.Shows("Back to Lullhour"));
    }

    [AppFact]
    public void Recent_names_come_back_latest_first_and_a_long_list_starts_again()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "AdsDebugger" } });
        app.WaitFor("Who is testing?");
        var file = app.DataFile("cache/RecentSearch.json");
        Assert.True(File.Exists(file));

        // The file holds names oldest first, and the restart makes the app read it and turn the
        // order round.
        File.WriteAllText(file, """{ "AppNames": "first,second,third" }""");
        app.Restart();
        app.WaitFor("Who is testing?");
        Assert.Equal(["third", "second", "first"], app.Inside(() => AdsDebugManager.Instance!.RecentAppNames.ToList()));

        app.Inside(() =>
        {
            // New names go to the end of the list as it was loaded, reversed. Three names and app4
            // to app9 make nine.
            foreach (var number in Enumerable.Range(4, 6))
                AdsDebugManager.Instance!.AddAppNameToRecent($"app{number}");
        });
        Assert.Contains("third,second,first,app4,app5,app6,app7,app8,app9", File.ReadAllText(file));
        // With nine names held, one more empties the list first, so "tenth" stands alone.
        app.Inside(() => AdsDebugManager.Instance!.AddAppNameToRecent("tenth"));
        Assert.Equal("""{"AppNames":"tenth"}""", File.ReadAllText(file));
    }

    [AppFact]
    public void A_tester_asks_through_the_helpers_rules_and_sees_no_developer_controls()
    {
        using var app = Start("QA");
        Assert.DoesNotContain("Ask the wrapper directly", app.VisibleTexts());
        // A tester's request goes through the helper, so its rules decide whether an ad is shown.
        Assert.False(Panel.MakeDirectCalls);

        app.Click("Preload");
        app.Run(2);
        app.Click("Show ad");
        app.WaitFor("Back to Lullhour");
        Assert.Contains(AdvertisementConsole.Entries, entry => entry.Log == "Show Ad");
    }

    [AppFact]
    public void The_panel_waits_for_the_mode_and_the_app_and_its_header_follows_each_choice_of_server()
    {
        using var app = TestApp.Launch(new() { Settings = new(m_Server.Settings) { ["Scene"] = "AdsDebugger" } });
        app.WaitFor("Who is testing?");
        app.Run(3);
        Assert.False(app.Shows("Ads panel"));

        app.Click("DEV");
        // Choosing a mode isn't enough. The panel must stay hidden until an app's documents have
        // been downloaded as well.
        app.Run(3);
        Assert.False(app.Shows("Ads panel"));
        var browser = Stage.FindAll<PimsyS3Demo>().Single();
        browser.m_AppNameInput.Text = "Lullhour";
        browser.DownloadConfigs("Lullhour");
        app.RunUntil(() => Panel.Object.IsActiveInHierarchy);
        Assert.Equal("Using Production server", Panel.m_ServerMode.Text);

        // Entry 2 is staging and entry 1 production. The header changes after GetHostUrl has run
        // and a frame has passed, so both come before the check.
        browser.m_EnvironmentDropdown.Value = 2;
        browser.GetHostUrl();
        app.Step();
        Assert.Equal(("Using staging server", Panel.m_StagingColor), (Panel.m_ServerMode.Text, Panel.m_ServerMode.Color));
        browser.m_EnvironmentDropdown.Value = 1;
        browser.GetHostUrl();
        app.Step();
        Assert.Equal("Using Production server", Panel.m_ServerMode.Text);
        // Going back must also drop the staging colour, not just the text.
        Assert.NotEqual(Panel.m_StagingColor, Panel.m_ServerMode.Color);
    }

    /// <summary>
    /// Launches the scene, picks the mode and downloads the documents, then waits until the panel
    /// is active, so callers can use its controls at once. The caller owns the returned app and
    /// must dispose it.
    /// </summary>
    private TestApp Start(string mode = "DEV")
    {
        var app = TestApp.Launch(new() { Settings = new(m_Server.Settings) { ["Scene"] = "AdsDebugger" } });
        app.Click(mode);
        var browser = Stage.FindAll<PimsyS3Demo>().Single();
        browser.m_AppNameInput.Text = "Lullhour";
        browser.DownloadConfigs("Lullhour");
        app.WaitFor("Ads panel");
        app.RunUntil(() => Panel.Object.IsActiveInHierarchy);
        return app;
    }
}
