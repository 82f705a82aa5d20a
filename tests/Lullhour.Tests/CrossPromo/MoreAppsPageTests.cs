/*
 * Opens the more-apps page through MoreAppsManager and checks what the app is left with when the
 * page is closed, fails, is kept or hands over to a store. Tests start the Web scene, may point
 * ContentUrl at a loopback site with Configure, and then call OpenMoreApps. From there they click
 * links, or pass the page's commands straight to MoreAppsInterface.HandleCommand. Pause, music,
 * touch, telemetry and the tapped and finished events show whether opening and closing stayed
 * paired.
 */
using Lullhour.Audio;
using Lullhour.CrossPromo;
using Lullhour.Touch;
using static Lullhour.Tests.Support.LoopbackSite;

namespace Lullhour.Tests.CrossPromo;

public sealed class MoreAppsPageTests
{
    private const string NO_INTERNET = "This needs the internet. Check your connection and try again.";

    private static MoreAppsManager Manager => MoreAppsManager.Instance;

    [AppFact]
    public void The_bundled_page_opens_over_a_paused_silent_app_and_closes_without_a_request()
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        List<string> heard = [];
        // One delegate held in a variable, so that both subscriptions below add the same handler.
        // "tapped" is heard once, so the event does not keep a duplicate.
        Action tapped = () => heard.Add("tapped");
        Manager.OnMoreAppsTapped += tapped;
        Manager.OnMoreAppsTapped += tapped;
        Manager.OnMoreAppsFinished += () => heard.Add("finished");

        Manager.OpenMoreApps();
        app.WaitFor("More from us");
        Assert.True(PauseManager.Instance.IsPaused);
        Assert.True(AudioManager.Instance!.IsMusicMuted);
        app.Click("Back to Lullhour");
        app.WaitFor("Open");

        Assert.False(PauseManager.Instance.IsPaused);
        Assert.False(AudioManager.Instance.IsMusicMuted);
        Assert.False(Manager.IsMoreAppsWebViewShowing);
        Assert.Equal(["tapped", "finished"], heard);
        Assert.Contains("MoreApps.PageUniqueView", telemetry.Events);
        Assert.Contains("MoreApps.PageExit", telemetry.Events);
        Assert.Empty(app.Requested);
    }

    [AppFact]
    public void Links_pass_the_gate_and_only_web_and_store_addresses_leave_the_page()
    {
        using var site = new LoopbackSite();
        var store = "https://play.example/store/apps/details?id=app.other";
        // The addresses are escaped because a command is split at its slashes: openStorePreview
        // takes an app and then an address, and a raw address would fall into several parts.
        site[""] = Page($"""
            <h1>Our apps</h1>
            <p><a href="jcallback://command/openUrl/{Uri.EscapeDataString(site.Url + "owls")}">Owls</a>
            <p><a href="jcallback://command/openUrl/{Uri.EscapeDataString("file:///etc/passwd")}">File</a>
            <p><a href="/plain">Plain</a>
            <p><a href="jcallback://command/openStorePreview/app.other/{Uri.EscapeDataString(store)}">Store</a>
            """);
        site["owls"] = Page("<p>Owls sleep by day.");
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        // With three dollar signs only triple braces are filled in, so the double braces that
        // close the JSON stay as text.
        Configure($$$"""{"ContentUrl": {"EN": "{{{site.Url}}}"}}""");

        Manager.OpenMoreApps();
        app.WaitFor("Our apps");
        // A file address is dropped before the gate is even shown; the second of running gives a
        // gate time to appear.
        app.Click("File");
        app.Run(1);
        Assert.False(app.Shows("Gate"));

        app.Click("Owls");
        app.SolveGate();
        app.WaitFor("Owls sleep by day.");
        app.Click("Close");
        app.WaitFor("Our apps");

        // An ordinary link is gated too. Leaving the gate with Escape returns to the page, and
        // /plain is not among the requests. The first page was also asked for only once, although
        // it was shown again after the owls.
        app.Click("Plain");
        app.WaitForGate();
        app.Hit(Key.Escape);
        app.WaitFor("Our apps");
        Assert.Equal(["GET /", "GET /owls"], site.Asked);

        // A store link ends the page once the gate is solved and goes outside the app. The owls
        // page was shown inside it, so the store's is the one address opened.
        app.Click("Store");
        app.SolveGate();
        app.WaitFor("Open");
        Assert.Equal([store], app.OpenedUrls);
        Assert.False(PauseManager.Instance.IsPaused);
        Assert.Single(telemetry.Events, name => name.StartsWith("MoreApps.FirstAppDownloaded", StringComparison.Ordinal));
    }

    [AppTheory]
    [InlineData(LoopbackReply.Faults.Silent, 200)]
    [InlineData(LoopbackReply.Faults.Endless, 200)]
    [InlineData(LoopbackReply.Faults.Cut, 200)]
    [InlineData(LoopbackReply.Faults.None, 500)]
    internal void A_page_that_never_comes_leaves_the_app_as_it_was(LoopbackReply.Faults fault, int status)
    {
        using var site = new LoopbackSite { [""] = new LoopbackReply("<p>Hello".PadRight(4096), status) { Fault = fault } };
        using var app = Start();
        app.WaitsForNetwork = fault != LoopbackReply.Faults.Silent;
        var telemetry = TelemetryRecorder.Start();
        Configure($$$"""{"ContentUrl": {"EN": "{{{site.Url}}}"}}""");

        Manager.OpenMoreApps();
        app.Run(16);
        app.WaitFor(NO_INTERNET);
        app.Click("OK");
        app.WaitFor("Open");
        // Runs on well past the failure, so that a late timeout or reply would show itself as a
        // second exit or a second message.
        app.Run(20);

        Assert.False(PauseManager.Instance.IsPaused);
        Assert.False(AudioManager.Instance!.IsMusicMuted);
        Assert.True(TouchManager.Instance.Enabled);
        Assert.False(Manager.IsMoreAppsWebViewShowing);
        Assert.Single(telemetry.Events, name => name == "MoreApps.PageExit");
        Assert.False(app.Shows(NO_INTERNET));
    }

    [AppFact]
    public void A_page_kept_after_closing_blocks_nothing_and_closes_only_once()
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        Manager.OpenMoreApps();
        app.WaitFor("More from us");
        // Page and overlay are fetched while the page is open and held, since the checks below
        // look at them after it has been hidden. The name check makes sure that the first HitArea
        // found is the overlay.
        var page = Stage.Find("MoreAppsInterface")!.Get<MoreAppsInterface>()!;
        var overlay = page.Object.GetInChildren<HitArea>()!.Object;
        Assert.Equal("MoreAppsOverlay", overlay.Name);

        // "close/false" hides the page without destroying it: the overlay goes inactive, so it can
        // take no touches, and the page object lives on.
        page.HandleCommand("jcallback://command/close/false");
        app.Run(1);
        Assert.False(overlay.IsActiveInHierarchy);
        Assert.False(page.IsDestroyed);
        app.Run(20);
        app.Minimize();
        app.Restore();
        // Commands that reach an already closed page, here without the jcallback prefix. The later
        // close destroys it, but neither command may report another exit or show the no-internet
        // message.
        page.HandleCommand("command/moreAppsError");
        page.HandleCommand("command/close");
        app.Run(1);

        Assert.Single(telemetry.Events, name => name == "MoreApps.PageExit");
        Assert.True(page.IsDestroyed);
        Assert.False(app.Shows(NO_INTERNET));
        Assert.False(PauseManager.Instance.IsPaused);
    }

    /// <summary>A store named without its app, and one whose "market:" address no desktop program opens.</summary>
    [AppTheory]
    [InlineData("/https%3A%2F%2Fplay.example%2Fstore")]
    [InlineData("app.other/market%3A%2F%2Fdetails%3Fid%3Dapp.other")]
    public void A_store_that_did_not_open_is_not_reported_as_shown(string store)
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        // With the age gate off the store command acts at once, and no gate has to be solved.
        Configure("""{"UseContentAgeGate": false, "ContentUrl": {"EN": "bundled://pages/more-apps.en.html"}}""");
        Manager.OpenMoreApps();
        app.WaitFor("More from us");

        // The first row starts with a slash, which leaves the app's part of the command empty; the
        // second names an app and gives an address that will not open.
        Stage.Find("MoreAppsInterface")!.Get<MoreAppsInterface>()!
            .HandleCommand("jcallback://command/openStorePreview/" + store);
        app.WaitFor("Open");
        app.Step();

        Assert.Empty(app.OpenedUrls);
        // The request is reported before its outcome is known; the events and the preference for a
        // store really shown must stay absent.
        Assert.Contains("MoreApps.AppStoreRequested", telemetry.Events);
        Assert.DoesNotContain(telemetry.Events, name => name.Contains("FirstAppDownloaded") || name.Contains("AppStoreShown"));
        Assert.False(app.Preferences.HasKey("MoreApps.FirstAppDownloaded"));
    }

    [AppFact]
    public void Opening_again_over_an_open_page_still_gives_the_app_its_pause_back()
    {
        using var app = Start();
        Manager.OpenMoreApps();
        app.WaitFor("More from us");
        // The app is already paused by the first page. Were that pause remembered as the state to
        // go back to, closing would leave the app paused for good.
        Manager.OpenMoreApps();
        app.WaitFor("More from us");
        app.Click("Back to Lullhour");
        app.WaitFor("Open");

        Assert.False(PauseManager.Instance.IsPaused);
    }

    [AppFact]
    public void Offline_a_tap_opens_nothing_and_is_finished_at_once()
    {
        using var app = Start(network: "offline");
        List<string> heard = [];
        Manager.OnMoreAppsTapped += () => heard.Add("tapped");
        Manager.OnMoreAppsFinished += () => heard.Add("finished");

        Manager.OpenMoreApps();
        app.Run(1);

        // Finished still follows tapped when no page opens, so a listener that stops something on
        // the first can resume it on the second.
        Assert.Equal(["tapped", "finished"], heard);
        Assert.False(Manager.IsMoreAppsWebViewShowing);
        Assert.False(PauseManager.Instance.IsPaused);
    }

    private static void Configure(string document) => Manager.Configuration!.LoadFromJsonString(document);

    private static TestApp Start(string network = "auto")
    {
        var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "Web", ["Network"] = network },
        });
        app.WaitFor("Open");
        return app;
    }
}
