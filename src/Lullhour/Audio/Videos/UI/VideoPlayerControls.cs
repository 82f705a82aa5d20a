/*
 * Moves the controls between hidden and shown, driven by taps, button presses and two countdowns
 * that OnFrame advances. A tap arrives through the full-screen button, which either shows the
 * controls or skips the video. Showing starts the countdown to hiding. VideoPlayerView sets the
 * enabled flags, the delay and the sprites before it asks for a showing, then acts on the player
 * when the skip, pause and resume events are raised.
 */
namespace PimsyStudios.Videos.UI;

/// <summary>
/// Decides which controls a video offers, shows them on a tap and hides them after a while, and turns presses into
/// skip, pause and resume.
/// </summary>
internal sealed class VideoPlayerControls : Component
{
    public VideoPlayerButton? m_FullscreenButton;
    public VideoPlayerButton? m_SkipButton;
    public VideoPlayerButton? m_PauseButton;
    public VideoPlayerSlider? m_VideoSlider;
    public bool m_IsFullscreenButtonEnabled;
    public bool m_IsSkipButtonEnabled;
    public bool m_IsPauseButtonEnabled;
    public bool m_IsVideoSliderEnabled;
    public float m_AutoHideDelay = 3f;

    private readonly Timer m_HideDelayTimer = new();
    private readonly Timer m_ShowDelayTimer = new();
    /// <summary>
    /// Written by Show and Hide alone; it decides whether a tap brings the controls up or counts as
    /// a skip.
    /// </summary>
    private bool m_AreControlsVisible;
    /// <summary>
    /// Flipped only by presses of the pause button, so pausing the player by another route leaves
    /// this and the button's sprites as they were.
    /// </summary>
    private bool m_IsPaused;
    /// <summary>
    /// One button carries two looks, so both pairs are kept here: the pause pair while the video
    /// runs and the play pair while it is paused.
    /// </summary>
    private Sprite? m_PauseButtonIdleSprite;
    private Sprite? m_PauseButtonPressedSprite;
    private Sprite? m_PlayButtonIdleSprite;
    private Sprite? m_PlayButtonPressedSprite;

    public event Action? SkipAction;

    public event Action? PauseAction;

    public event Action? ResumeAction;

    public bool IsFullscreenButtonEnabled
    {
        get => m_IsFullscreenButtonEnabled;
        set => m_IsFullscreenButtonEnabled = value;
    }

    public bool IsSkipButtonEnabled { get => m_IsSkipButtonEnabled; set => m_IsSkipButtonEnabled = value; }

    public bool IsPauseButtonEnabled { get => m_IsPauseButtonEnabled; set => m_IsPauseButtonEnabled = value; }

    public bool IsVideoSliderEnabled { get => m_IsVideoSliderEnabled; set => m_IsVideoSliderEnabled = value; }

    public float AutoHideDelay { get => m_AutoHideDelay; set => m_AutoHideDelay = value; }

    public bool AreControlsVisible => m_AreControlsVisible;

    public VideoPlayerSlider? VideoSlider => m_VideoSlider;

    public Sprite? SkipButtonIdleSprite { set => SetSkipButtonIdleSprite(value); }

    public Sprite? SkipButtonPressedSprite { set => SetSkipButtonPressedSprite(value); }

    public Sprite? PauseButtonIdleSprite { set => SetPauseButtonIdleSprite(value); }

    public Sprite? PauseButtonPressedSprite { set => SetPauseButtonPressedSprite(value); }

    public Sprite? PlayButtonIdleSprite { set => SetPlayButtonIdleSprite(value); }

    public Sprite? PlayButtonPressedSprite { set => SetPlayButtonPressedSprite(value); }

    /// <summary>The slider's handle.</summary>
    public Sprite? SliderHandledSprite { set => SetSliderHandleSprite(value); }

    public Sprite? SliderBackgroundSprite { set => SetSliderBackgroundSprite(value); }

    public Sprite? SliderFillSprite { set => SetSliderFillSprite(value); }

    public float SliderRatio { set => SetSliderRatio(value); }

    public void Show()
    {
        m_AreControlsVisible = true;
        // A control whose flag is off is faded out here, not passed over, so flags changed while
        // the controls are up take effect at the next showing.
        m_SkipButton?.SetEnabled(m_IsSkipButtonEnabled);
        m_PauseButton?.SetEnabled(m_IsPauseButtonEnabled);
        m_VideoSlider?.SetEnabled(m_IsVideoSliderEnabled);
        if (m_AutoHideDelay > 0)
        {
            m_HideDelayTimer.m_OnDone = Hide;
            m_HideDelayTimer.Start(m_AutoHideDelay);
        }
        else
        {
            // Without an auto-hide the controls stay, even when an earlier showing was counting down.
            m_HideDelayTimer.Stop();
        }
    }

    /// <summary>
    /// With a delay of 3 the controls stay as they are until the countdown calls the other
    /// overload; zero or a negative delay shows them within this call.
    /// </summary>
    public void Show(float delay)
    {
        if (delay > 0)
        {
            m_ShowDelayTimer.m_OnDone = Show;
            m_ShowDelayTimer.Start(delay);
        }
        else
        {
            Show();
        }
    }

    /// <summary>
    /// Leaves the full-screen button alone, because it has to catch the tap that brings the
    /// controls back.
    /// </summary>
    public void Hide()
    {
        m_AreControlsVisible = false;
        m_SkipButton?.SetEnabled(false);
        m_PauseButton?.SetEnabled(false);
        m_VideoSlider?.SetEnabled(false);
    }

    /// <summary>
    /// Lets the view keep the controls up during a slider drag, which could otherwise outlast the
    /// countdown and see the slider fade away.
    /// </summary>
    public void PauseHideDelayTimer() => m_HideDelayTimer.Pause();

    public void ResumeHideDelayTimer() => m_HideDelayTimer.Resume();

    /// <summary>
    /// The full-screen flag is not counted, since showing would reveal nothing for it; when it
    /// alone is set, a tap skips straight away.
    /// </summary>
    public bool ShouldShowControls() => m_IsSkipButtonEnabled || m_IsPauseButtonEnabled || m_IsVideoSliderEnabled;

    /// <summary>The full-screen button is never faded, only switched on or off.</summary>
    public void SetFullscreenButtonActive(bool isActive) => m_FullscreenButton?.Object.SetActive(isActive);

    public void SetSkipButtonIdleSprite(Sprite? sprite) => m_SkipButton?.SetIdleSprite(sprite);

    public void SetSkipButtonPressedSprite(Sprite? sprite) => m_SkipButton?.SetPressedSprite(sprite);

    public void SetPauseButtonIdleSprite(Sprite? sprite)
    {
        // Stored as well as applied, because a pausing press puts the play picture on the button
        // and the next press needs this one back.
        m_PauseButtonIdleSprite = sprite;
        m_PauseButton?.SetIdleSprite(sprite);
    }

    public void SetPauseButtonPressedSprite(Sprite? sprite)
    {
        m_PauseButtonPressedSprite = sprite;
        m_PauseButton?.SetPressedSprite(sprite);
    }

    /// <summary>
    /// Only stored, as the button starts with its pause look; a null here leaves the pause picture
    /// on the button even while paused.
    /// </summary>
    public void SetPlayButtonIdleSprite(Sprite? sprite) => m_PlayButtonIdleSprite = sprite;

    public void SetPlayButtonPressedSprite(Sprite? sprite) => m_PlayButtonPressedSprite = sprite;

    public void SetSliderHandleSprite(Sprite? sprite) => m_VideoSlider?.SetHandleSprite(sprite);

    public void SetSliderBackgroundSprite(Sprite? sprite) => m_VideoSlider?.SetBackgroundSprite(sprite);

    public void SetSliderFillSprite(Sprite? sprite) => m_VideoSlider?.SetFillSprite(sprite);

    public void SetSliderRatio(float ratio) => m_VideoSlider?.Value = ratio;

    protected override void OnEnable()
    {
        m_FullscreenButton?.Released += OnFullscreenButtonReleased;
        m_SkipButton?.Released += OnSkipButtonReleased;
        m_PauseButton?.Released += OnPauseButtonReleased;
    }

    protected override void OnDisable()
    {
        m_FullscreenButton?.Released -= OnFullscreenButtonReleased;
        m_SkipButton?.Released -= OnSkipButtonReleased;
        m_PauseButton?.Released -= OnPauseButtonReleased;
    }

    protected override void OnFrame()
    {
        m_HideDelayTimer.Update();
        m_ShowDelayTimer.Update();
    }

    private void OnFullscreenButtonReleased()
    {
        // With the skip and full-screen flags both on, the first tap shows the skip button and a
        // second tap, while it is still visible, skips. With every flag off, a tap does nothing.
        if (!m_AreControlsVisible && ShouldShowControls())
        {
            // A delayed first showing may still be counting down; left running, it would call Show
            // again after this tap.
            m_ShowDelayTimer.Stop();
            Show();
        }
        else if (m_IsFullscreenButtonEnabled)
        {
            SkipAction?.Invoke();
        }
    }

    private void OnSkipButtonReleased() => SkipAction?.Invoke();

    private void OnPauseButtonReleased()
    {
        // The flag still tells the state before this press: when true, the press resumes and the
        // pause look returns. It is flipped once the event has been raised.
        if (m_IsPaused)
        {
            m_PauseButton?.SetIdleSprite(m_PauseButtonIdleSprite);
            m_PauseButton?.SetPressedSprite(m_PauseButtonPressedSprite);
            ResumeAction?.Invoke();
        }
        else
        {
            m_PauseButton?.SetIdleSprite(m_PlayButtonIdleSprite);
            m_PauseButton?.SetPressedSprite(m_PlayButtonPressedSprite);
            PauseAction?.Invoke();
        }

        m_IsPaused = !m_IsPaused;
    }
}
