namespace Lullhour.Touch;

/// <summary>Turns fingers into the down, up, fire and cancel of an <see cref="IButton"/>.</summary>
internal sealed class ButtonComponent(Component owner) : BaseTouchComponent(owner, swallowsTouches: true)
{
    /// <summary>The transition being announced; the button writes it.</summary>
    public ButtonState m_ButtonState;

    /// <summary>How far a finger may travel on the screen before the press is cancelled; 0 for any distance.</summary>
    public float m_CancelThreshold;

    private readonly IButton m_ButtonObj = Require<IButton>(owner, "button");
    private Vector2 m_FingerBeginPosition;

    /// <summary>What a button passes to its observers.</summary>
    public enum ButtonState
    {
        ButtonIdle,
        ButtonDown,
        ButtonUp,
        ButtonCancel,
        ButtonFire,
    }

    public override bool FingerBegin(TouchEvent touch)
    {
        m_FingerBeginPosition = touch.position;
        return m_ButtonObj.OnButtonDown();
    }

    public override void FingerMove(TouchEvent touch)
    {
        if (m_CancelThreshold > 0 && Vector2.Distance(m_FingerBeginPosition, touch.position) >= m_CancelThreshold)
            m_TouchHandler.CancelAllTouches();

        // Signalled at every move, not only on a change: a slider's step buttons repeat by it.
        if (GetFingersOverOwner().Length > 0)
            m_ButtonObj.OnButtonDown();
        else
            m_ButtonObj.OnButtonUp();
    }

    public override void FingerEnd(TouchEvent touch)
    {
        var pressing = GetFingersOverOwner();
        if (pressing.Any(fingerId => fingerId != touch.fingerId))
            return;

        if (pressing.Length > 0 && m_ButtonObj.IsPressable)
            m_ButtonObj.OnButtonFire();
        else
            m_ButtonObj.OnButtonCancel();
    }

    public override void FingerCancel(TouchEvent touch) => m_ButtonObj.OnButtonCancel();
}
