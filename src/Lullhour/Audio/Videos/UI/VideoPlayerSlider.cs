/*
 * Relays a PimsyUI slider's value changes and the start and end of a drag as plain events while
 * enabled, and hands position and sprites down to it. VideoPlayerControls writes the position
 * through Value, and VideoPlayerView listens to the events to seek.
 */
using PimsyStudios.PimsyUI;

namespace PimsyStudios.Videos.UI;

/// <summary>The video player's position slider.</summary>
internal sealed class VideoPlayerSlider : VideoPlayerControl
{
    public const string DEBUG_TAG = "Videos";

    public PUISlider? m_Slider;

    public event Action? DragEnded;

    public event Action? DragStarted;

    public event Action<float>? ValueUpdated;

    /// <summary>
    /// Without a slider assigned this reads as 0 and writes are dropped.
    /// </summary>
    public float Value
    {
        get => m_Slider?.Value ?? 0;
        set => m_Slider?.Value = value;
    }

    public Sprite? HandleSprite { set => SetHandleSprite(value); }

    public Sprite? BackgroundSprite { set => SetBackgroundSprite(value); }

    public Sprite? FillSprite { set => SetFillSprite(value); }

    public void SetHandleSprite(Sprite? sprite) => m_Slider?.SetHandleImage(sprite);

    public void SetBackgroundSprite(Sprite? sprite) => m_Slider?.SetBackgroundImage(sprite);

    public void SetFillSprite(Sprite? sprite) => m_Slider?.SetFillImage(sprite);

    protected override void OnEnable()
    {
        if (m_Slider is not { } slider)
            return;

        slider.ValueChanged += OnValueChanged;
        slider.DragEnded += OnDragEnded;
        slider.DragStarted += OnDragStarted;
    }

    /// <summary>
    /// Has to mirror OnEnable handler for handler: one left attached would run twice per event
    /// after the next enabling.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_Slider is not { } slider)
            return;

        slider.ValueChanged -= OnValueChanged;
        slider.DragEnded -= OnDragEnded;
        slider.DragStarted -= OnDragStarted;
    }

    private void OnValueChanged(float value) => ValueUpdated?.Invoke(value);

    private void OnDragEnded(PointerEvent pointer) => DragEnded?.Invoke();

    private void OnDragStarted(PointerEvent pointer) => DragStarted?.Invoke();
}
