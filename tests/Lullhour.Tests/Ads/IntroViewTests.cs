/*
 * Drives the intro view from a flow action to its departure, against a loopback server that
 * supplies the advertisement settings. The order matters: a test changes the server's documents
 * before Start, because the app takes its settings from that server as it launches, and calls
 * CountLeaves before triggering the action, so that the watcher sees the view arrive and go. Each
 * test then runs six seconds longer, so that a second departure would also be counted.
 */
using Lullhour.Ads;
using Lullhour.Flow;
using Lullhour.Foundation;

namespace Lullhour.Tests.Ads;

/// <summary>The view that may show one advertisement before the app goes on, with the placeholder network.</summary>
public sealed class IntroViewTests : IDisposable
{
    private const string CLOSE = "Back to Lullhour";

    private readonly LoopbackDataServer m_Server = new()
    {
        ["AdvertisementHelper"] = """{ "Enabled": true, "ListOfAdServices": ["CHARTBOOST"], "ListOfDisabledLocations": [] }""",
        ["Chartboost"] = """
            { "Enabled": true, "SDKPrimaryID": "app", "SDKSecondaryID": "signature", "InterstitialsFirstRun": true,
              "Locations": [{ "Location": "IntroVideo", "Id": "intro", "Enabled": true, "PaidFrequency": 1 }] }
            """,
    };

    public void Dispose() => m_Server.Dispose();

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_advertisement_shows_once_even_when_already_cached_and_closing_it_leaves_once(bool isCached)
    {
        using var app = Start();
        if (isCached)
        {
            var isPreloaded = false;
            // The flag only ever turns true, so a failed result before or after a good one does
            // not undo it.
            AdvertisementHelper.OnPreloadResult += (success, _) => isPreloaded |= success;
            AdvertisementHelper.PreloadAdvertisement(AdvertisementIntroView.LOCATION);
            app.RunUntil(() => isPreloaded);
            app.Run(1);
        }

        var leaves = CountLeaves();
        FlowManager.Instance.TriggerAction("GO_TO_ADVERTISEMENT_INTRO");
        app.WaitFor(CLOSE);
        // The advertisement must stay up until it is closed; a view that left by itself in these
        // six seconds would fail the two checks below.
        app.Run(6);
        Assert.True(app.Shows(CLOSE));
        Assert.Empty(leaves);

        app.Click(CLOSE);
        app.RunUntil(() => leaves.Count > 0);
        app.Run(6);
        Assert.Single(leaves);
        Assert.Single(AdvertisementConsole.Entries, entry => entry.Log.Contains("Show Location : IntroVideo", StringComparison.Ordinal));
    }

    [AppFact]
    public void With_no_location_to_show_the_view_leaves_at_once()
    {
        // An empty list replaces the IntroVideo location while the network itself stays enabled,
        // so the view finds a working service with nothing to show.
        m_Server["Chartboost"] = """{ "Enabled": true, "SDKPrimaryID": "app", "SDKSecondaryID": "s", "Locations": [] }""";
        using var app = Start();
        var leaves = CountLeaves();
        FlowManager.Instance.TriggerAction("GO_TO_ADVERTISEMENT_INTRO");
        app.RunUntil(() => leaves.Count > 0, seconds: 1);
        app.Run(6);
        Assert.Single(leaves);
        Assert.False(app.Shows(CLOSE));
    }

    private TestApp Start()
    {
        var app = TestApp.Launch(new() { Settings = new(m_Server.Settings) { ["Scene"] = "Gates" } });
        app.WaitFor("Older gates");
        app.RunUntil(() => AdvertisementHelper.Initialized && !FlowManager.Instance.IsBusy);
        app.Run(1);
        // Nothing is logged until recording is on, so this has to come before the view opens for
        // its "Show Location" entry to be counted.
        AdvertisementConsole.IsRecording = true;
        return app;
    }

    /// <summary>Notes each time the flow moves on from the intro view.</summary>
    private static List<string> CountLeaves()
    {
        List<string> leaves = [];
        var wasOn = false;
        // Only the change from on the stack to off it counts. Frames of off, on, on, off add one
        // entry, and the frames before the view opens add none because wasOn starts as false.
        UpdateRunner.LateUpdateCallback += () =>
        {
            var isOn = FlowManager.Instance.IsViewOnTheStack("ADVERTISEMENT_INTRO");
            if (wasOn && !isOn)
                leaves.Add(FlowManager.Instance.LastUsedActionKey);
            wasOn = isOn;
        };
        return leaves;
    }
}
