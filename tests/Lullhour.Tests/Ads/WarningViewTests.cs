/*
 * Takes the advertisement warning through its age gate, its message box or neither, and checks
 * that it reports a pass once and what it saves. Start launches the gates scene and only then
 * loads the test's document into the live configuration, so the document must be in place before
 * Open triggers the view. CountPasses subscribes before that too, or an early pass would be
 * missed. LeaveFor then waits for both the pass and the view's removal from the stack.
 */
using Lullhour.Ads;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Touch;

namespace Lullhour.Tests.Ads;

/// <summary>The warning before advertisements, with the document that a server would send, in the year 2026.</summary>
public sealed class WarningViewTests
{
    private const string MESSAGE = "Lullhour may show an advertisement now and then.";

    [AppTheory]
    [InlineData("1988", false)]
    [InlineData("2020", true)]
    public void A_passed_gate_leaves_once_and_only_after_the_message_that_an_underage_user_is_due(
        string year, bool isUnderage)
    {
        using var app = Start("""{ "AdvertisementWarningEnabled": true, "WarningViewAction": "AGE_GATE_MESSAGE_BOX", "ChallengeType": 2 }""");
        var passes = CountPasses();
        Open(app);

        app.WaitForGate();
        Answer(app, year);
        // The wait ends on whichever comes first, the pass or the message, so the next check tells
        // the two paths apart. In 2026, 1988 gives an age of about 38 and passes directly, while
        // 2020 gives about 6 and must still have no pass.
        app.RunUntil(() => passes.Count > 0 || app.VisibleTexts().Any(text => text.StartsWith(MESSAGE, StringComparison.Ordinal)));
        Assert.Equal(isUnderage, passes.Count == 0);
        if (isUnderage)
            app.Click("OK");

        LeaveFor(app, passes);
        Assert.Single(passes);
        // The flag is saved as true for both years: an underage user who confirms the message has
        // passed the gate as well. The year is stored as a number, not as the typed text.
        Assert.True(SaveManager.Instance.Load(AdvertisementWarningView.PASSED_AGE_GATE_SAVE_KEY, false));
        Assert.Equal(int.Parse(year), SaveManager.Instance.Load(AdvertisementHelper.BIRTH_YEAR_SAVE_KEY, 0));
    }

    [AppTheory]
    [InlineData("MESSAGE_BOX", true)]
    [InlineData("NONE", false)]
    public void The_message_box_alone_leaves_once_it_is_confirmed(string action, bool isShown)
    {
        using var app = Start($$"""{ "AdvertisementWarningEnabled": true, "WarningViewAction": "{{action}}" }""");
        var passes = CountPasses();
        Open(app);

        // With NONE there is no button to wait for, so the test goes straight on to wait for the
        // pass.
        if (isShown)
        {
            app.WaitFor("OK");
            Assert.Empty(passes);
            app.Click("OK");
        }

        LeaveFor(app, passes);
        Assert.Single(passes);
        Assert.False(app.Shows("Gate"));
    }

    [AppFact]
    public void A_cancelled_gate_moves_on_and_leaves_the_outcome_unsaved()
    {
        using var app = Start("""{ "AdvertisementWarningEnabled": true, "WarningViewAction": "AGE_GATE", "ChallengeType": 2 }""");
        var passes = CountPasses();
        Open(app);

        app.WaitForGate();
        app.Click("Close");
        LeaveFor(app, passes);
        Assert.Single(passes);
        // ContainsKey is used because loading with a default of false could not tell a missing key
        // from a saved false.
        Assert.False(SaveManager.Instance.ContainsKey(AdvertisementWarningView.PASSED_AGE_GATE_SAVE_KEY));
    }

    [AppFact]
    public void The_older_view_counts_the_occasion_and_always_lets_the_user_through()
    {
        using var app = Start("""{ "AdvertisementWarningEnabled": true, "AdvertisementWarningShowOnce": true }""");
        FlowManager.Instance.TriggerAction("GO_TO_ADVERTISEMENT_AGE_GATE");
        app.RunUntil(() => SaveManager.Instance.Load(AdvertisementWarningView.PASSED_AGE_GATE_SAVE_KEY, false), seconds: 3);
        // The "or" belongs to the pattern, so the busy check applies to HOME and MAIN_MENU alike.
        app.RunUntil(() => FlowManager.Instance.CurrentView?.Key is "HOME" or "MAIN_MENU" && !FlowManager.Instance.IsBusy);
        Assert.False(AdvertisementHelper.ShouldShowAdvertisementWarning());
    }

    /// <summary>The view's next action leads on to the main menu, and from there home.</summary>
    private static void LeaveFor(TestApp app, List<int> passes)
    {
        app.RunUntil(() => passes.Count > 0 && !FlowManager.Instance.IsViewOnTheStack("ADVERTISEMENT_WARNING"));
        // The extra two seconds give a second pass the time to show up before the caller asserts
        // that there was just one.
        app.Run(2);
    }

    private static TestApp Start(string document)
    {
        var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Gates" } });
        app.WaitFor("Older gates");
        app.RunUntil(() => !FlowManager.Instance.IsBusy);
        AdvertisementHelper.Configuration.LoadFromJsonString(document);
        return app;
    }

    private static List<int> CountPasses()
    {
        List<int> passes = [];
        // Each entry is the count before it, so the list reads 0, 1, 2; the tests use only its
        // length.
        AdvertisementWarningView.OnDidPassAdWarningView += () => passes.Add(passes.Count);
        return passes;
    }

    private static void Open(TestApp app)
    {
        FlowManager.Instance.TriggerAction("GO_TO_ADVERTISEMENT_WARNING");
        app.Run(0.5);
    }

    private static void Answer(TestApp app, string digits)
    {
        app.Type(digits);
        app.Hit(Key.Enter);
        app.Run(1.1);
    }
}
