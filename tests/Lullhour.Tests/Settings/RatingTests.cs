/*
 * Covers the path from counting loops, through the rate prompt and the age gate, to the store
 * page. Start opens the developer scene with a chosen store host and network and waits until the
 * flow is idle. RateThisAppManager counts loops in the preferences, which outlive a restart, and
 * limits prompts within a session; a rating that opened the store is remembered and ends the
 * prompts. Further tests cover the configuration document, the store addresses and the stars in
 * the prompt.
 */
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Settings;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Styles;

namespace Lullhour.Tests.Settings;

/// <summary>The rate prompt and the store page it leads to, in the developer scene that opens them.</summary>
public sealed class RatingTests
{
    private const string STORE_PAGE = "https://store.test/store/apps/details?id=app.lullhour";

    private static RateThisAppManager Manager => RateThisAppManager.Instance;

    [AppFact]
    public void The_prompt_comes_at_the_sixth_loop_once_a_session_and_never_after_a_rating()
    {
        using var app = Start();
        // The sixth loop of the app's life brings the prompt; the seventh does not, as one prompt
        // a session is the limit.
        Assert.Equal(
            [false, false, false, false, false, true, false],
            Enumerable.Range(0, 7).Select(_ => Manager.TriggerPopup()));
        app.Click("Close");

        app.Restart();
        app.WaitFor("Count a loop");
        // The lifetime count is already past six, yet the first loop of the new session is refused
        // and the second accepted, so a session has its own minimum.
        app.Inside(static () => Assert.False(RateThisAppManager.Instance.TriggerPopup()));
        app.Inside(static () => Assert.True(RateThisAppManager.Instance.TriggerPopup()));
        app.Click("Rate it now");
        app.SolveGate();
        app.Step();
        app.Inside(static () => Assert.False(RateThisAppManager.Instance.TriggerPopup()));
        Assert.Equal([STORE_PAGE], app.OpenedUrls);

        app.Restart();
        app.WaitFor("Count a loop");
        app.Inside(static () => Assert.Equal([false, false, false], Enumerable.Range(0, 3).Select(_ => RateThisAppManager.Instance.TriggerPopup())));
        // Refused calls count as well: 7 in the first session, 3 in the second and 3 in the third
        // make 13.
        Assert.Equal(13, app.Preferences.GetInt(RateThisAppManager.LOOPS_COMPLETE_KEY));
    }

    [AppFact]
    public void A_cancelled_gate_leaves_the_prompt_and_a_failed_one_closes_only_the_prompt()
    {
        using var app = Start();
        var closings = 0;
        var prompt = new RateThisAppDialogBuilder();
        prompt.Closed += () => closings++;
        prompt.Show();
        // Added after Show, so it must not be called. If it were, the closing would count 11
        // instead of the 1 expected below.
        prompt.Closed += () => closings += 10;

        app.Click("Rate it now");
        app.WaitForGate();
        app.Click("Close");
        app.Run(1);
        Assert.True(app.Shows("Rate it now"));

        app.Click("Rate it now");
        app.WaitForGate();
        // Two wrong answers make the gate fail. The pause after the first lets a new question
        // appear, which is then read afresh.
        app.ClickDigits(TestApp.WrongAnswerTo(app.ReadGate()));
        app.Run(1.5);
        app.ClickDigits(TestApp.WrongAnswerTo(app.ReadGate()));
        app.Run(1.5);
        Assert.False(app.Shows("Rate it now"));
        // One closing in total also shows that the cancelled gate did not count as one. The view
        // beneath the prompt has to stay.
        Assert.Equal((1, "DEVELOPER"), (closings, FlowManager.Instance.CurrentView?.Key));
        Assert.False(Manager.IsAppRated);
        Assert.Empty(app.OpenedUrls);
    }

    [AppFact]
    public void Without_the_gate_rating_opens_the_store_counts_and_reports_it()
    {
        using var app = Start();
        var telemetry = TelemetryRecorder.Start();
        // With the gate off, the click goes straight to the store, so no gate is solved here.
        new RateThisAppDialogBuilder { UseAgeGate = false }.Show();
        app.Click("Rate it now");
        app.Run(1);

        Assert.Equal([STORE_PAGE], app.OpenedUrls);
        Assert.True(Manager.IsAppRated);
        Assert.Contains("RateThisApp", telemetry.Events);
        Assert.Equal("DEVELOPER", FlowManager.Instance.CurrentView?.Key);
    }

    [AppTheory]
    [InlineData("online")]
    [InlineData("offline")]
    public void The_settings_button_asks_for_a_connection_and_a_grown_up_before_the_store(string network)
    {
        using var app = Start(network: network);
        app.Click("The settings’ rate button");
        if (network == "offline")
        {
            app.WaitFor("You’re offline");
            Assert.Null(Stage.FindScene("AgeGate"));
        }
        else
        {
            app.SolveGate();
            app.Step();
        }

        // The rating is recorded only where the store page was really opened; being turned away
        // offline leaves both empty.
        Assert.Equal(network == "online" ? [STORE_PAGE] : [], app.OpenedUrls);
        Assert.Equal(network == "online", Manager.IsAppRated);
    }

    /// <summary>No store page at all, and ones whose address the system refuses or that no desktop program opens.</summary>
    [AppTheory]
    [InlineData("")]
    [InlineData("itms-apps://apps.test/app/id")]
    [InlineData("market://details")]
    public void Without_a_store_page_that_opens_nothing_is_stored_or_reported(string page)
    {
        using var app = Start(storeHost: "");
        // An empty page keeps the configuration as it was launched, with no store host. The others
        // replace it with an address that does not open.
        if (page.Length > 0)
            Manager.Configuration.LoadFromJsonString($$"""{ "Url": { "DEFAULT": "{{page}}" } }""");
        var telemetry = TelemetryRecorder.Start();
        Manager.HandleRateItPressed();

        Assert.Empty(app.OpenedUrls);
        Assert.False(Manager.IsAppRated);
        Assert.DoesNotContain("RateThisApp", telemetry.Events);
    }

    [AppFact]
    public void A_document_replaces_the_store_pages_whose_own_query_is_cut_off()
    {
        using var app = Start();
        Manager.Configuration.LoadFromJsonString("""
            { "Url": { "DEFAULT": "https://other.test/app?id={0}&ref=x" }, "MinLoopsSession": 3, "MaxPerSession": "lots", "UseAgeGate": true }
            """);
        // The query of the given address is dropped. MinLoopsLifetime is missing and MaxPerSession
        // is no number, so they read 6 and 1, while the valid fields are taken over.
        Assert.Equal(("https://other.test/app", 3, 6, 1, true), (
            Manager.Configuration.Url,
            Manager.Configuration.MinLoopsSession,
            Manager.Configuration.MinLoopsLifetime,
            Manager.Configuration.MaxPerSession,
            Manager.Configuration.UseAgeGate));

        Manager.HandleRateItPressed();
        Assert.Equal(["https://other.test/app?id=app.lullhour"], app.OpenedUrls);
        // Null stays null while an empty set gives an empty text, so no lone question mark ends up
        // behind an address.
        Assert.Equal("?id=x&ref=y", AppDistributionPlatform.ToQueryString(new Dictionary<string, string> { ["id"] = "x", ["ref"] = "y" }));
        Assert.Equal("", AppDistributionPlatform.ToQueryString(new Dictionary<string, string>()));
        Assert.Null(AppDistributionPlatform.ToQueryString(null));
        Assert.Throws<ArgumentNullException>(() => AppDistributionPlatform.Create("https://x.test/").OpenProductPage(null));

        // This store passes the product as p. A p among the extra parameters is overwritten by the
        // product id, and the others are kept.
        new AmazonAppStore("https://amazon.test/gp/mas/dl/android").OpenProductPage("app.lullhour", new() { ["p"] = "old", ["ref"] = "x" });
        Assert.Equal("https://amazon.test/gp/mas/dl/android?p=app.lullhour&ref=x", app.OpenedUrls[^1]);
    }

    [AppFact]
    public void Stars_take_the_styles_colour_at_once_and_a_view_can_do_without_them()
    {
        using var app = TestApp.Bare();
        var images = new List<PUIImage> { new(), new() };
        var row = Stage.Add(SceneObject.Rect("Stars").With([.. images]));
        var stars = row.Add(new RateThisAppPromptStars { m_Images = images });
        // Adding the component hides the row, so it must be made active before the stars can show.
        Assert.False(row.IsActive);

        row.SetActive(true);
        // Without a style the stars fall back to white; setting one recolours the images right
        // away.
        stars.Style = null;
        Assert.All(images, image => Assert.Equal(Color.White, image.Tint));
        stars.Style = new PUIStyleResource { PrimaryColor = new Color32(255, 214, 107) };
        Assert.All(images, image => Assert.Equal((Color)new Color32(255, 214, 107), image.Tint));

        var message = SceneObject.Rect("Message");
        var starsContainer = SceneObject.Rect("Row");
        Stage.Add(new SceneObject("Rate").WithChildren(message, starsContainer)
            .With(new RateThisAppView { m_StarsContainer = starsContainer, m_Message = message, NewPosition = new Vector3(0, 40, 0) }));
        // Putting the view on the stage hides the stars' row and moves the message to NewPosition.
        Assert.Equal((false, new Vector3(0, 40, 0)), (starsContainer.IsActive, message.Transform.Position));
    }


    private static TestApp Start(string storeHost = "store.test", string network = "auto")
    {
        var app = TestApp.Launch(new()
        {
            Settings = { ["Scene"] = "Rating", ["Stores:GooglePlay"] = storeHost, ["Network"] = network },
        });
        app.WaitFor("Count a loop");
        // The text can be there while the flow is still changing views, so waiting for it alone
        // would let a test act too early.
        app.RunUntil(() => !FlowManager.Instance.IsBusy);
        return app;
    }
}
