/*
 * Exercises the flow manager with TestFlow's small graph, with two graphs written in place, and
 * with the graph that ships with the app. Most tests trigger an action, let the flow settle
 * through TestFlow, and compare the noted view steps with the scenes left on the stage. Trigger
 * insists that the action is accepted, so tests of refused or overlapping actions call the manager
 * directly and collect the steps afterwards.
 */
using Lullhour.Flow;
using Lullhour.Screens;
using Lullhour.Touch;
using Pimsy.FlowManagerModule.LoadingScreens;
using static Lullhour.Tests.Flow.TestFlow;
using ScreenOrientation = Lullhour.Flow.ScreenOrientation;

namespace Lullhour.Tests.Flow;

public sealed class FlowTests
{
    /// <summary>
    /// Names of the loaded scenes in stage order, joined by spaces. A single name therefore also
    /// proves that the previous scene was unloaded.
    /// </summary>
    private static string Scenes => string.Join(" ", Stage.LoadedScenes.Select(scene => scene.Name));

    [AppFact]
    public void A_move_closes_the_old_view_and_hands_the_new_one_its_parameters()
    {
        using var app = TestApp.Bare();
        var flow = new TestFlow(app);

        Assert.True(Manager.TriggerAction("TO_ROOM", new() { ["FROM"] = "elsewhere", ["ACTION"] = "mine" }));
        // The move to ROOM is still under way, so an action without the queue mark is refused, and
        // touches stay off until the move ends.
        Assert.False(Manager.TriggerAction("POP_UP"));
        Assert.False(TouchManager.Instance.IsHandlingTouches);

        Assert.Equal(("HOME CLOSED, ROOM OPENED", "Room"), (flow.Steps(), Scenes));
        // FROM is overwritten with the key of the view that was left, the caller's ACTION
        // survives, and STARS comes from the graph as an int, not as text.
        Assert.Equal(
            ["HOME", "mine", 3], new[] { "FROM", "ACTION", "STARS" }.Select(Manager.CurrentView!.GetParameter));
        Assert.True(TouchManager.Instance.IsHandlingTouches);
        Assert.False(Manager.TriggerAction("UNHEARD_OF"));
    }

    [AppFact]
    public void Popups_stack_in_depth_over_one_shade_and_unstack_as_their_actions_say()
    {
        using var app = TestApp.Bare();
        var flow = new TestFlow(app);

        Assert.Equal("HOME FOCUS_LOST, POPUP OPENED", flow.Trigger("POP_UP"));
        // The shade lies at -3, one unit from the popup at -4.
        Assert.Equal((-4, -3), (Manager.CurrentView!.Transform.Position.Z, Stage.Find("Shade")!.Transform.Position.Z));
        // SWAP_POPUP is marked unstackPreviousPopup, so the first popup closes instead of staying
        // beneath the second.
        Assert.Equal("POPUP CLOSED, OTHER OPENED", flow.Trigger("SWAP_POPUP"));

        // OTHER names no default action itself. It inherits CLOSE from its base POPUP, and the
        // back key runs that.
        app.Hit(Key.Escape);
        Assert.Equal(("OTHER CLOSED, HOME OPENED", "Home"), (flow.Steps(), Scenes));
        Assert.Null(Stage.Find("Shade"));

        flow.Trigger("POP_UP");
        flow.Trigger("POP_UP_OTHER");
        // The lower popup closes before the upper one, and HOME opens last.
        Assert.Equal("POPUP CLOSED, OTHER CLOSED, HOME OPENED", flow.Trigger("TO_HOME"));

        // Leaving several views at once for a new one skips their closing steps.
        flow.Trigger("POP_UP");
        Assert.Equal(("ROOM OPENED", "Room"), (flow.Trigger("TO_ROOM"), Scenes));
    }

    [AppFact]
    public void The_flow_stays_sound_after_a_move_to_the_top_view_a_reload_and_a_scene_without_its_view()
    {
        using var app = TestApp.Bare();
        var flow = new TestFlow(app);
        var first = Manager.CurrentView!;

        // The action is accepted although HOME is already on top, but no view goes through any
        // step.
        Assert.Equal("", flow.Trigger("TO_HOME"));
        Assert.Equal(("HOME CLOSED, HOME OPENED", "Home"), (flow.Trigger("RELOAD"), Scenes));
        // A reload builds a new view, so the reference taken before it points to a destroyed one.
        Assert.True(first.IsDestroyed && Manager.CurrentView is { IsDestroyed: false });

        // The scene registered for NOTHING holds no view. HOME has already lost its focus by then,
        // so it must be opened again, with touches back on and the shade gone.
        Assert.Equal("HOME FOCUS_LOST, HOME OPENED", flow.Trigger("POP_UP_NOTHING"));
        Assert.True(TouchManager.Instance.IsHandlingTouches);
        Assert.Null(Stage.Find("Shade"));
    }

    [AppFact]
    public void An_action_marked_to_queue_runs_after_the_move_that_was_in_its_way()
    {
        using var app = TestApp.Bare();
        var flow = new TestFlow(app);

        Manager.TriggerAction("TO_ROOM");
        // Called while the move to ROOM is running. The queue mark in the graph makes the manager
        // keep this action and run it once ROOM has opened.
        Manager.TriggerAction("POP_UP_LATER");

        Assert.Equal("HOME CLOSED, ROOM OPENED, ROOM FOCUS_LOST, POPUP OPENED", flow.Steps());
    }

    [AppTheory]
    [InlineData("animated")]
    [InlineData("without clips")]
    [InlineData("frozen frame")]
    public void A_loading_screen_covers_the_move_and_always_lets_it_finish(string kind)
    {
        using var app = TestApp.Bare();
        var flow = new TestFlow(app);
        // The last two kinds get a clip player with no clips, so the move must finish even when
        // there is nothing to play.
        Manager.LoadingScreenTemplate = kind == "animated"
            ? Curtains.Loading
            : new Template(() => new SceneObject("Loading")
            .With(
                kind == "frozen frame" ? new ScreenBufferLoadingScreen() : new AnimatedLoadingScreen(),
                new ClipPlayer()));
        List<string> onStage = [];
        // Both callbacks note the scenes: Home is still loaded when the screen has come up, and
        // Room has replaced it by the time the screen is gone.
        Manager.OnLoadingScreenShown = Manager.OnLoadingScreenHidden = () => onStage.Add(Scenes);

        Assert.Equal("HOME CLOSED, ROOM OPENED", flow.Trigger("TO_ROOM_COVERED"));
        Assert.Equal(["Home", "Room"], onStage);
        // A camera left behind by the loading screen would raise this count.
        Assert.Equal(2, Screen.Cameras.Count);
    }

    [AppFact]
    public void The_back_key_goes_to_the_handlers_that_are_left_or_asks_before_leaving()
    {
        using var app = TestApp.Bare();
        var flow = new TestFlow(app);
        var calls = "";
        FlowManager.BackButtonPressed second = () => calls += "second";
        // Plain assignment sets the first handler. Adding and removing the second must leave the
        // first in place, and it then receives the key.
        Manager.OnBackButtonPressed = () => calls += "first";
        Manager.OnBackButtonPressed += second;
        Manager.OnBackButtonPressed -= second;
        app.Hit(Key.Escape);
        Assert.Equal("first", calls);

        // ROOM is marked exitsOnBack, so the back key brings up a question there. Agreeing pauses
        // the app and keeps ROOM as the current view.
        flow.Trigger("TO_ROOM");
        app.Hit(Key.Escape);
        app.Click("OK");
        app.Run(1);
        Assert.Equal(("ROOM", true), (Manager.CurrentView!.Key, Application.IsPaused));
    }

    [AppTheory]
    [InlineData("onboarding")]
    [InlineData("home")]
    public void Tucking_the_app_away_closes_the_question_before_the_window_goes(string screen)
    {
        using var app = screen == "home" ? TestApp.ReturningFamily() : TestApp.NewFamily();
        // Taken before the question appears, so that the check after restoring can demand the very
        // same view instance, with no question left over it.
        var view = Manager.CurrentView;
        app.Hit(Key.Escape);
        app.Click("OK");
        app.Run(1);
        Assert.True(Application.IsPaused);

        app.Restore();
        app.Run(1);
        Assert.Same(view, Manager.CurrentView);
        Assert.False(app.Shows("OK"));
    }

    [AppFact]
    public void The_native_side_reaches_the_manager_under_its_name()
    {
        using var app = TestApp.Bare();
        // Starts as null, so that a callback that never comes cannot pass for a real orientation.
        ScreenOrientation? turned = null;
        Manager.OnOrientationChanged = orientation => turned = orientation;

        app.Runtime.PostMessage(FlowManager.SCRIPT_NAME, nameof(FlowManager.OnOrientationChange), "PORTRAIT");
        // The message is posted, not called directly, so a step runs before the result is checked.
        app.Step();

        Assert.Equal(ScreenOrientation.Portrait, turned);
    }

    [AppFact]
    public void Views_inherit_in_any_order_and_one_bad_attribute_empties_the_graph()
    {
        using var app = TestApp.Bare();
        // C, B and A stand in reverse order of inheritance, so a loader that resolved bases in
        // reading order would fail on C.
        Resources.Register("Good", () => """
            <flow>
              <view key="C" base="B"><action key="GO" view="C" /></view>
              <view key="B" base="A" exitsOnBack="True" />
              <view key="A" name="Scene" exitsOnBack="true" overlayOffset="2"><action key="GO" view="A" /></view>
              <view key="ORPHAN" base="MISSING" />
            </flow>
            """);
        Resources.Register("Bad", () => """<flow><action key="GO" /><view key="A" trackTelemetry="yes" /></flow>""");

        var views = FlowManager.Load("Good").views;

        // Bases come before the views built on them, and ORPHAN is dropped because its base does
        // not exist.
        Assert.Equal(["A", "B", "C"], views.Keys);
        var c = views["C"];
        // C takes its name from A through B, but neither exitsOnBack nor the overlay offset of 2
        // is passed down. Its own GO wins over the one from A.
        Assert.Equal(("Scene", false, 1, "C"), (c.Name, c.ExitsOnBack, c.OverlayOffset, c.GetAction("GO")?.View));
        // GO is valid and stands first, yet it is lost too: "yes" is no boolean, and one such
        // value empties the whole result.
        Assert.Empty(FlowManager.Load("Bad").flowActions);
    }

    [AppFact]
    public void The_shipped_graph_leads_only_to_views_that_build_with_every_text_in_both_languages()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Kit" } });
        app.Run(1);
        var (views, actions) = FlowManager.Load(FlowManager.DEFAULT_FLOW_RESOURCE_PATH);
        // Actions can belong to the whole graph or to a single view, so the check of targets needs
        // both sets.
        var allActions = actions.Values.Concat(views.Values.SelectMany(view => view.Actions.Values)).ToList();

        // These three lead to no view of their own.
        Assert.All(new[] { "CLOSE", "CANCEL", "SUCCESS" }, key => Assert.Null(actions[key].View));
        Assert.All(TriggeredByTheApp, key =>
            Assert.True(actions.ContainsKey(key) || views.Values.Any(view => view.Actions.ContainsKey(key)), key));
        Assert.All(allActions.Where(action => action.HasTarget), action => Assert.Contains(action.View!, views));
        // A default action may be defined on the view or, failing that, for the whole graph.
        Assert.All(views.Values.Where(view => view.DefaultAction is not null), view =>
            Assert.NotNull(view.GetAction(view.DefaultAction!) ?? actions.GetValueOrDefault(view.DefaultAction!)));

        // That both tables hold the same keys is tested with the tables.
        Assert.All(views.Values, view =>
        {
            // Builds the scene directly, without moving the flow there, and expects a root that
            // bears the view's name and carries a View.
            var scene = Stage.Build(view.Name!);
            Assert.Contains(scene!, root => root.Name == view.Name && root.Get<View>() is not null);
            var keys = scene!.SelectMany(root =>
                root.GetAllInChildren<PimsyStudios.PimsyUI.PUIText>(includeInactive: true))
                    .Where(text => text.IsLocalized).Select(text => text.LocalizationKey);
            Assert.All(
                keys, key => Assert.NotEqual("", Pimsy.UIComponents.LocalizedTextUtility.GetLocalizedText(key, "")));
        });
    }

    /// <summary>The actions that the app's own code triggers, and so that the graph must hold.</summary>
    private static readonly string[] TriggeredByTheApp =
    [
        "CLOSE", "CANCEL", "SUCCESS", "GO_TO_LEGAL", "GO_TO_LEGAL_PROMPT", "CLOSE_LEGAL_PROMPT", "GO_TO_HOME_VIEW",
        "GO_TO_ONBOARDING", "GO_TO_MAIN_MENU", "GO_TO_SETTINGS", "GO_TO_MEDIA_PLAYER", "GO_TO_STORY_VIEW",
        "GO_TO_MUSIC_VIEW", "GO_TO_SOUND_VIEW", "GO_TO_CALM_VIEW", "GO_TO_DIALOG_PROMPT", "GO_TO_MESSAGE_BOX",
        "GO_TO_AGE_GATE", "GO_TO_MIXED_AUDIENCE_AGE_GATE", "GO_TO_ADVERTISEMENT_AGE_GATE_POPUP",
        "GO_TO_CHARTBOOST_AGE_GATE_POPUP", "GO_TO_MORE_APPS_BUTTON_VERIFICATION",
        "GO_TO_MORE_APPS_CONTENT_VERIFICATION", "PLAY_VIDEO",
    ];
}
