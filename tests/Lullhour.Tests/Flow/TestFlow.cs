/*
 * Gives the flow tests a graph of small views and a record of what happens to them. The
 * constructor registers the graph and its scenes, launches the manager on HOME and discards the
 * steps of that launch. Each NotingView writes its state changes into one shared list, which Steps
 * empties after the flow has settled. A TestApp must already be running, since settling means
 * advancing its frames.
 */
using Lullhour.Flow;
using Lullhour.Screens;

namespace Lullhour.Tests.Flow;

/// <summary>A small flow of bare views, which notes each step of their lives.</summary>
internal sealed class TestFlow
{
    /// <summary>
    /// OTHER stands before its base POPUP, so loading may not depend on order. CLOSE has no view,
    /// and the back key reaches it as the default action of popups and dialogs.
    /// </summary>
    private const string GRAPH = """
        <flow>
          <action key="CLOSE" />
          <action key="TO_HOME" view="HOME" />
          <action key="TO_ROOM" view="ROOM"><parameter key="STARS" type="int">3</parameter></action>
          <action key="TO_ROOM_COVERED" view="ROOM" loading="true" />
          <action key="RELOAD" view="HOME" reload="true" />
          <action key="POP_UP" view="POPUP" popup="true" />
          <action key="POP_UP_LATER" view="POPUP" popup="true" queue="true" />
          <action key="POP_UP_OTHER" view="OTHER" popup="true" />
          <action key="SWAP_POPUP" view="OTHER" popup="true" unstackPreviousPopup="true" />
          <action key="POP_UP_NOTHING" view="NOTHING" popup="true" />
          <action key="GO_TO_DIALOG_PROMPT" view="DIALOG_PROMPT" popup="true" />
          <view key="HOME" name="Home" />
          <view key="ROOM" name="Room" exitsOnBack="true" />
          <view key="OTHER" name="Other" base="POPUP" />
          <view key="POPUP" name="Popup" defaultAction="CLOSE" />
          <view key="NOTHING" name="Nothing" />
          <view key="DIALOG_PROMPT" name="DialogPrompt" defaultAction="CLOSE" />
        </flow>
        """;

    private readonly List<string> m_Steps = [];
    private readonly TestApp m_App;

    /// <summary>Starts on the view "HOME", which shows the given pieces.</summary>
    public TestFlow(TestApp app, Func<SceneObject[]>? home = null)
    {
        m_App = app;
        Lullhour.Localization.LocalizationManager.Instance.InitWithDeviceLanguage();
        Lullhour.Ui.CameraManager.Init();
        Resources.Register("TestFlow", () => GRAPH);
        // The scene exists, but its root is neither named Nothing nor carries a view, which lets a
        // test move to a view that cannot be found.
        Stage.Register("Nothing", () => new SceneObject("Misnamed"));
        // The factory makes a new view for each build, so a reload gets a fresh instance, while
        // the steps still go to the same list.
        foreach (var name in new[] { "Home", "Room", "Popup", "Other" })
            Stage.Register(
                name, () => Views.ViewScene(name, new NotingView(m_Steps), name == "Home" ? home?.Invoke() ?? [] : []));

        Manager.OverlayTemplate = Curtains.Shade;
        Manager.Launch("TestFlow", "HOME", useLoading: false);
        Steps();
    }

    public static FlowManager Manager => FlowManager.Instance;

    /// <summary>Triggers an action, and tells what the views then went through.</summary>
    public string Trigger(string action)
    {
        // A refused action fails here with its key as the message. Tests that expect a refusal
        // must call the manager themselves.
        Assert.True(Manager.TriggerAction(action), action);
        return Steps();
    }

    /// <summary>Lets the flow come to rest, and tells what the views went through since it was last asked.</summary>
    public string Steps()
    {
        // The condition below may already hold before a follow-up move has begun, so a few frames
        // pass first.
        m_App.Step(3);
        m_App.RunUntil(() => !Manager.IsBusy && Lullhour.Touch.TouchManager.Instance.IsHandlingTouches);
        var steps = string.Join(", ", m_Steps);
        // Clearing makes each step appear in one answer only.
        m_Steps.Clear();
        return steps;
    }

    private sealed class NotingView(List<string> steps) : PimsyStudios.PimsyUI.Views.PUIView
    {
        public override void NotifyObservers(object? args = null)
        {
            // Other states also notify, but are left out so that the expected texts stay short.
            if (State is eStateId.OPENED or eStateId.CLOSED or eStateId.FOCUS_LOST)
                steps.Add($"{Key} {State}");
        }
    }
}
