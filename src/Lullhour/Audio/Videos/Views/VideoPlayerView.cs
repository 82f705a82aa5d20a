/*
 * Connects a video player, its controls and the screen flow for as long as the view is enabled.
 * OnEnable attaches the handlers; OnViewLoaded then takes the resource and callbacks from the
 * parameters and usually starts playing. Each frame the player's position is copied to the slider,
 * except during a drag, when the slider leads and the player follows at the end. Completion,
 * skipping and errors come back as player events, and their handlers close the view. OnDisable
 * detaches the handlers and restores the camera's colour and the screen timeout.
 */
using Lullhour.Flow;
using Lullhour.Ui;
using PimsyStudios.Videos.UI;
using PimsyStudios.Videos.Views.Telemetry;
using PimsyStudios.Videos.VideoResources;

namespace PimsyStudios.Videos.Views;

/// <summary>
/// The video player screen: plays the video it is given, drives its controls, keeps the screen awake, lets the back
/// key skip, and closes when the video ends, is skipped or cannot be played.
/// </summary>
internal class VideoPlayerView : View
{
    public PimsyVideoPlayer? m_Player;
    /// <summary>
    /// May be assigned beforehand; a RESOURCE entry in the view's parameters replaces it.
    /// </summary>
    public VideoResource? m_Resource;
    public VideoPlayerControls? m_Controls;
    public Camera? m_Camera;
    public bool m_PlayOnViewLoaded = true;

    private bool m_IsDraggingSlider;
    /// <summary>
    /// The position to seek to when a drag ends, from 0 at the start of the video to 1 at its end.
    /// </summary>
    private float m_PlaybackRatio;
    /// <summary>
    /// Remembers whether the video was already paused, so that ending a drag does not set a paused
    /// video going.
    /// </summary>
    private bool m_WasPausedOnDragStart;

    /// <summary>The camera given the video's background, and what it cleared to before, for after the video.</summary>
    private (Camera Camera, Color? ClearColor)? m_Tinted;

    /// <summary>
    /// Comparing with the flag, not with zero, means a combined flag counts as set only when all
    /// its bits are: mask 2 against flag 6 gives false.
    /// </summary>
    public static bool IsFlagSet(VideoResource.eUIControlFlags mask, VideoResource.eUIControlFlags flag) =>
        (mask & flag) == flag;

    /// <summary>Keeps the device's screen on, or gives it back to the system's setting.</summary>
    public static void DisableScreenTimeout(bool disable) => Platform.KeepAwake(disable);

    /// <summary>Sets up the controls for a video: what it offers, and whether skipping is allowed yet.</summary>
    public static void ConfigureControls(VideoPlayerControls? controls, VideoResource? resource)
    {
        if (controls is null || resource is null)
            return;

        // With one viewing required and a count of 0 this is false, which turns off both ways to
        // skip by touch, whatever the mask says; the pause button and slider do not depend on it.
        var canSkip = resource.IsSkippable;
        var mask = resource.UIControlsMask;
        controls.AutoHideDelay = resource.UIControlsHideDelay;
        controls.IsFullscreenButtonEnabled = IsFlagSet(mask, VideoResource.eUIControlFlags.FullscreenButton) && canSkip;
        controls.IsSkipButtonEnabled = IsFlagSet(mask, VideoResource.eUIControlFlags.SkipButton) && canSkip;
        controls.IsPauseButtonEnabled = IsFlagSet(mask, VideoResource.eUIControlFlags.PauseButton);
        controls.IsVideoSliderEnabled = IsFlagSet(mask, VideoResource.eUIControlFlags.Slider);
        controls.SkipButtonIdleSprite = resource.SkipButtonSprite;
        controls.SkipButtonPressedSprite = resource.SkipButtonSpriteOnPress;
        controls.PauseButtonIdleSprite = resource.PauseButtonSprite;
        controls.PauseButtonPressedSprite = resource.PauseButtonSpriteOnPress;
        controls.PlayButtonIdleSprite = resource.PlayButtonSprite;
        controls.PlayButtonPressedSprite = resource.PlayButtonSpriteOnPress;
        controls.SliderHandledSprite = resource.SliderHandleSprite;
        controls.SliderBackgroundSprite = resource.SliderBackgroundSprite;
        controls.SliderFillSprite = resource.SliderFillSprite;
        // Comes last because a delay of zero shows the controls at once, using the flags and hide
        // delay set above.
        if (resource.IsUIVisibleOnPlaybackStart)
            controls.Show(resource.UIControlsShowDelay);
    }

    /// <summary>
    /// A null resource leaves controls and background untouched but still reaches the player.
    /// </summary>
    public void Play(VideoResource? resource)
    {
        if (resource is not null)
        {
            ConfigureControls(m_Controls, resource);
            SetBackgroundColor(resource.BackgroundColor);
        }

        m_Player?.Play(resource);
    }

    /// <summary>
    /// Serves both the controls' skip event and the back key. It does not close the view itself;
    /// that happens when the player raises PlaybackSkipped.
    /// </summary>
    public void Skip() => m_Player?.Skip();

    public void Pause() => m_Player?.Pause();

    public void Resume() => m_Player?.Resume();

    /// <summary>Closes this view alone, taking nothing off the stack: the follow-up action takes the player away.</summary>
    public virtual void Close()
    {
        // Does nothing once the flow manager is gone or has no current view, so there is nothing
        // left to close.
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is not null)
            CloseView([]);
    }

    public void SetBackgroundColor(Color color)
    {
        // The view's own camera goes first, then the interface camera, then the main one.
        var camera = m_Camera ?? (CameraManager.IsInstanceNull ? null : CameraManager.Instance.GUICamera)
            ?? Screen.MainCamera;
        if (camera is null)
            return;

        // Only the first call records a colour: if one video sets red and the next blue, the
        // colour from before red is still what OnDisable restores.
        m_Tinted ??= (camera, camera.ClearColor);
        camera.ClearColor = color;
    }

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        if (parameters.GetValueOrDefault(FlowParameterKeys.CALLBACKS) is VideoPlayerCallbacks callbacks
            && m_Player is { } player)
        {
            // Callbacks are attached before Play below, so events raised while playing starts are
            // heard too. One left null adds nothing to its event.
            player.ErrorReceived += callbacks.ErrorReceived;
            player.FrameReady += callbacks.FrameReady;
            player.FrameDropped += callbacks.FrameDropped;
            player.PlaybackCompleted += callbacks.PlaybackCompleted;
            player.PlaybackLooped += callbacks.PlaybackLooped;
            player.PlaybackSkipped += callbacks.PlaybackSkipped;
            player.PlaybackStarted += callbacks.PlaybackStarted;
            player.PrepareCompleted += callbacks.PrepareCompleted;
            player.SeekCompleted += callbacks.SeekCompleted;
        }

        // An absent key keeps the resource assigned beforehand, while a value of another type
        // makes it null.
        if (parameters.ContainsKey(FlowParameterKeys.RESOURCE))
            m_Resource = parameters[FlowParameterKeys.RESOURCE] as VideoResource;
        if (m_PlayOnViewLoaded)
            Play(m_Resource);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Controls is { } controls)
        {
            controls.SkipAction += Skip;
            controls.PauseAction += Pause;
            controls.ResumeAction += Resume;
            if (controls.VideoSlider is { } slider)
            {
                slider.DragEnded += OnSliderDragEnded;
                slider.DragStarted += OnSliderDragStarted;
                slider.ValueUpdated += OnSliderValueUpdated;
            }
        }

        // These handlers are on the player before OnViewLoaded adds the caller's if enabling comes
        // first, and event handlers run in the order they were added.
        if (m_Player is { } player)
        {
            player.ErrorReceived += OnErrorReceived;
            player.PlaybackCompleted += OnPlaybackCompleted;
            player.PlaybackSkipped += OnPlaybackSkipped;
            player.PlaybackStarted += OnPlaybackStarted;
        }

        FlowManager.Instance.OnBackButtonPressed += Skip;
        DisableScreenTimeout(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_Controls is { } controls)
        {
            controls.SkipAction -= Skip;
            controls.PauseAction -= Pause;
            controls.ResumeAction -= Resume;
            if (controls.VideoSlider is { } slider)
            {
                slider.DragEnded -= OnSliderDragEnded;
                slider.DragStarted -= OnSliderDragStarted;
                slider.ValueUpdated -= OnSliderValueUpdated;
            }
        }

        if (m_Player is { } player)
        {
            player.ErrorReceived -= OnErrorReceived;
            player.PlaybackCompleted -= OnPlaybackCompleted;
            player.PlaybackSkipped -= OnPlaybackSkipped;
            player.PlaybackStarted -= OnPlaybackStarted;
        }

        // The manager may already be gone when the view is disabled during shutdown, so it is
        // checked here though OnEnable uses it directly.
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.OnBackButtonPressed -= Skip;
        DisableScreenTimeout(false);

        // The interface camera draws over the main one: cleared, it would hide the world behind the next screens.
        if (m_Tinted is ({ IsDestroyed: false } camera, var clearColor))
            camera.ClearColor = clearColor;
        m_Tinted = null;
    }

    protected override void OnFrame()
    {
        // Writing the player's time during a drag would pull the handle back from under the
        // finger.
        if (m_Controls is not null && !m_IsDraggingSlider && m_Player is not null)
            m_Controls.SetSliderRatio(m_Player.NormalizedTime);
    }

    private void OnPlaybackStarted(VideoResource? resource)
    {
        if (resource is not null)
            VideoPlayerViewTelemetry.OnPlaybackStarted(resource.Name);
    }

    private void OnPlaybackCompleted(VideoResource? resource)
    {
        if (resource is not null)
            VideoPlayerViewTelemetry.OnPlaybackCompleted(resource.Name);
        // Runs even without a resource, since only the telemetry needs a name.
        Close();
    }

    private void OnPlaybackSkipped(VideoResource? resource)
    {
        if (resource is not null)
            VideoPlayerViewTelemetry.OnPlaybackSkipped(resource.Name);
        Close();
    }

    /// <summary>A video that cannot be played is closed at once, so that nobody waits on an empty screen.</summary>
    private void OnErrorReceived(VideoResource? resource, PimsyVideoPlayer.eErrorType error)
    {
        Log.Warning($"The video \"{resource?.Name}\" cannot be played, so it is passed over.");
        // The player is stopped before the view that owns this handler goes away.
        m_Player?.Stop();
        Close();
    }

    private void OnSliderDragStarted()
    {
        m_IsDraggingSlider = true;
        m_Controls?.PauseHideDelayTimer();
        // The drag flag and the hide countdown are dealt with first, so they stay paired with the
        // end of the drag even without a player.
        if (m_Player is not { } player)
            return;

        (m_PlaybackRatio, m_WasPausedOnDragStart) = (player.NormalizedTime, player.IsPaused);
        // The paused state is recorded before this line, as afterwards the pause made for the drag
        // could not be told from the viewer's own.
        if (player.VideoPlaying)
            player.Pause();
    }

    private void OnSliderValueUpdated(float ratio)
    {
        // Values reported outside a drag are ignored, as the per-frame position update moves the
        // slider as well.
        if (m_IsDraggingSlider && m_Player is not null)
            m_PlaybackRatio = ratio;
    }

    private void OnSliderDragEnded()
    {
        m_IsDraggingSlider = false;
        m_Controls?.ResumeHideDelayTimer();
        if (m_Player is not { } player)
            return;

        // Seeks once, on release. Dragging from 0.25 to 0.6 jumps to 0.6; a press without movement
        // returns to 0.25, the position stored when the drag began.
        player.NormalizedTime = m_PlaybackRatio;
        if (!m_WasPausedOnDragStart)
            player.Resume();
    }

    public static class FlowParameterKeys
    {
        /// <summary>
        /// The value has to be a VideoPlayerCallbacks; anything else is ignored.
        /// </summary>
        public const string CALLBACKS = "CALLBACKS";
        public const string RESOURCE = "RESOURCE";
    }
}
