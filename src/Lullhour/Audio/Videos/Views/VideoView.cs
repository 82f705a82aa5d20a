using Lullhour.Flow;
using PimsyStudios.Videos.VideoResources;

namespace PimsyStudios.Videos.Views;

/// <summary>
/// A place in the flow that stands for one video: it has the video played, and when the video has ended, was
/// skipped or could not be played, it triggers the action it was given.
/// </summary>
internal class VideoView : View
{
    public VideoResource? m_Resource;
    public string? m_FlowActionOnClosed;

    /// <summary>Drawing always starts from a cleared screen, so a clear comes down to drawing it anew.</summary>
    public static void ClearRenderTarget(Color color) => Screen.Invalidate();

    public void Play(VideoResource resource) => PimsyVideoPlayer.TriggerVideoView(resource, new VideoPlayerCallbacks
    {
        PlaybackCompleted = OnVideoCompleted,
        PlaybackSkipped = OnVideoSkipped,
        ErrorReceived = (failed, _) => OnVideoFailed(failed),
    });

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        if (parameters.TryGetValue(FlowParameterKeys.FLOW_ACTION_ON_CLOSED, out var action))
            m_FlowActionOnClosed = action?.ToString();
        if (m_Resource is { GLClearOnLoad: true })
            ClearRenderTarget(m_Resource.ClearOnLoadColor);
    }

    public virtual void OnVideoCompleted(VideoResource? resource) => TriggerFlowActionOnClosed();

    public virtual void OnVideoSkipped(VideoResource? resource) => TriggerFlowActionOnClosed();

    /// <summary>The flow goes on past a video that is missing or damaged; it counts as no viewing.</summary>
    public virtual void OnVideoFailed(VideoResource? resource) => TriggerFlowActionOnClosed();

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        if (m_Resource is not null)
            Play(m_Resource);
        else
            TriggerFlowActionOnClosed();
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        if (m_Resource is { GLClearOnClose: true })
            ClearRenderTarget(m_Resource.ClearOnCloseColor);
    }

    private void TriggerFlowActionOnClosed()
    {
        if (!string.IsNullOrEmpty(m_FlowActionOnClosed))
            VideoPlayerViewFlow.TriggerAction(m_FlowActionOnClosed, null);
    }

    public static class FlowParameterKeys
    {
        public const string FLOW_ACTION_ON_CLOSED = "FLOW_ACTION_ON_CLOSED";
    }
}
