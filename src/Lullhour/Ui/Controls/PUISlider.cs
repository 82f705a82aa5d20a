namespace PimsyStudios.PimsyUI;

/// <summary>A slider that says when it is being dragged, and whose pictures can be exchanged.</summary>
internal class PUISlider : Slider, IPUIElement
{
    public Image? m_Background;
    public Image? m_Handle;
    public Image? m_Fill;

    public event Action<PointerEvent>? DragStarted;

    public event Action<PointerEvent>? DragEnded;

    /// <summary>Raised with the new value while the slider is enabled.</summary>
    public event Action<float>? ValueUpdated;

    public void SetHandleImage(Sprite? sprite) => m_Handle?.Sprite = sprite ?? m_Handle.Sprite;

    public void SetBackgroundImage(Sprite? sprite) => m_Background?.Sprite = sprite ?? m_Background.Sprite;

    public void SetFillImage(Sprite? sprite) => m_Fill?.Sprite = sprite ?? m_Fill.Sprite;

    public override void OnDragBegin(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    public override void OnDragEnd(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    protected override void OnEnable()
    {
        base.OnEnable();
        ValueChanged += OnValueChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ValueChanged -= OnValueChanged;
    }

    private void OnValueChanged(float value) => ValueUpdated?.Invoke(value);
}
