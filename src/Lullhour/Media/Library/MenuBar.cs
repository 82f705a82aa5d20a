using Lullhour.Flow;
using PimsyStudios.Telemetry;

namespace Lullhour.Media;

/// <summary>The category bar at the foot of the home screen and of each library.</summary>
internal sealed class MenuBar : Component
{
    public const string GO_TO_HOME_VIEW = "GO_TO_HOME_VIEW";
    public const string GO_TO_STORY_VIEW = "GO_TO_STORY_VIEW";
    public const string GO_TO_MUSIC_VIEW = "GO_TO_MUSIC_VIEW";
    public const string GO_TO_SOUND_VIEW = "GO_TO_SOUND_VIEW";
    public const string GO_TO_CALM_VIEW = "GO_TO_CALM_VIEW";

    /// <summary>Shown while the change of category runs.</summary>
    public SceneObject? m_Overlay;

    /// <summary>The button of the category that is open already brings up the mini player.</summary>
    public static void SameView()
    {
        if (!MediaPlayer.GetMediaInfo().IsEmpty && FlowManager.Instance.CurrentView is ContentView view)
            view.SwitchToMiniPlayer();
    }

    /// <summary>Triggers a category's action and reports it, unless the flow is busy.</summary>
    public void GoToView(string viewKey)
    {
        if (FlowManager.Instance.IsBusy)
            return;

        m_Overlay?.SetActive(true);
        if (!FlowManager.Instance.TriggerAction(viewKey))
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
