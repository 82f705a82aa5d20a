namespace Lullhour.Engine.Canvas;

/// <summary>A control that is on or off, by itself or as one choice of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : Selectable
{
    private bool m_IsOn;

    /// <summary>Raised with the new value, whoever changed it.</summary>
    public event Action<bool>? Toggled;

    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    /// <summary>A graphic that is seen only while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            var previous = field;
            if (!Change(ref field, value))
                return;
            previous?.Leave(this);
            value?.Join(this);
        }
    }

    public void SetWithoutNotice(bool isOn) => Set(isOn, notify: false);

    public override void OnPointerClick(PointerEvent pointer) => Flip();

    public override void OnSubmit() => Flip();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark(0);
    }

    protected internal override void OnDestroy() => Group = null;

    private void Flip()
    {
        if (IsInteractable && (!IsOn || Group is not { AllowsSwitchOff: false }))
            IsOn = !IsOn;
    }

    private void Set(bool isOn, bool notify)
    {
        if (!Change(ref m_IsOn, isOn))
            return;
        if (isOn)
            Group?.SwitchOthersOff(this);
        ShowCheckmark(Colors.FadeDuration);
        if (notify)
            Toggled?.Invoke(isOn);
    }

    private void ShowCheckmark(float seconds) =>
        Checkmark?.CrossFadeColor(Color.White with { A = IsOn ? 1 : 0 }, seconds);
}
