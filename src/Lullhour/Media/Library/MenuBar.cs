using Lullhour.Flow;
using PimsyStudios.Telemetry;

namespace Lullhour.Media;

/// <summary>The category bar at the foot of the home screen and of each library.</summary>
internal sealed class MenuBar : ViewComponent
{
    public const string GO_TO_HOME_VIEW = "GO_TO_HOME_VIEW";
    public const string GO_TO_STORY_VIEW = "GO_TO_STORY_VIEW";
    public const string GO_TO_MUSIC_VIEW = "GO_TO_MUSIC_VIEW";
    public const string GO_TO_SOUND_VIEW = "GO_TO_SOUND_VIEW";
    public const string GO_TO_CALM_VIEW = "GO_TO_CALM_VIEW";

    /// <summary>Shown while the change of category runs.</summary>
    public SceneObject? m_Overlay;

    /// <summary>The tab of the category whose screen holds this bar, and the action that leads to it.</summary>
    public SceneObject? m_CurrentTab;

    public string m_CurrentAction = "";

    // The action by which a bar last changed the screen. The bar of the screen it led to takes the keyboard to its own
    // tab for the one that was pressed, which went with the screen it was on, so that the arrows go on along the bar.
    private static string? m_LedBy;

    /// <summary>The button of the category that is open already brings up the mini player.</summary>
    public static void SameView()
    {
        if (!MediaPlayer.GetMediaInfo().IsEmpty && FlowManager.Instance.CurrentView is ContentView view)
            view.SwitchToMiniPlayer();
    }

    /// <summary>
    /// Gives the keyboard to this bar's tab when a tab led here: once the screen is open, so that what it brought up
    /// meanwhile, such as the evening's next step, does not take the keyboard from the tab.
    /// </summary>
    public override void OnViewOpened()
    {
        if (m_LedBy != m_CurrentAction || m_CurrentTab is null)
            return;

        m_LedBy = null;
        Canvases.Offer(m_CurrentTab);
    }

    /// <summary>Triggers a category's action and reports it, unless the flow is busy.</summary>
    public void GoToView(string viewKey)
    {
        if (FlowManager.Instance.IsBusy)
            return;

        m_Overlay?.SetActive(true);
        if (FlowManager.Instance.TriggerAction(viewKey))
            m_LedBy = viewKey;
        else
            m_Overlay?.SetActive(false);
        PimsyTelemetry.LogEvent("OpenCategory", new()
        {
            ["category"] = viewKey.Replace("GO_TO_", "").Replace("_VIEW", "").ToLowerInvariant(),
            ["reason"] = "manual",
            ["entry_point"] = "mainMenu",
        });
        NativeAudioPlayer.GenerateUIFeedback();
    }
}
