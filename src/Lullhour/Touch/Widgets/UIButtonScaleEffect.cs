/*
 * Remembers the target's scale on creation, swaps in m_DownScale on a press, and puts the
 * remembered scale back through Rest on release, fire or cancel, so a subclass can restore more by
 * overriding that one method.
 */
namespace Lullhour.Touch;

/// <summary>Scales its target while the button is pressed.</summary>
internal class UIButtonScaleEffect : UIButtonEffect
{
    public Vector3 m_DownScale = Vector3.One;

    /// <summary>Makes the pressed scale <see cref="m_ScaleByFactor"/> times the rest scale.</summary>
    public bool m_UseScaleByFactor;

    public float m_ScaleByFactor = 1;

    private Vector3 m_InitialScale = Vector3.One;

    public void ResetSize() => Target.LocalScale = m_InitialScale;

    protected virtual void Rest() => ResetSize();

    protected override void OnButtonDown() => Target.LocalScale = m_DownScale;

    protected override void OnButtonCancel() => Rest();

    protected override void OnButtonFire() => Rest();

    protected override void OnButtonUp() => Rest();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_InitialScale = Target.LocalScale;
        // Needs the rest scale recorded just above: a rest scale of 2 and a factor of 0.9 give
        // 1.8, which replaces any m_DownScale set beforehand.
        if (m_UseScaleByFactor)
            m_DownScale = m_InitialScale * m_ScaleByFactor;
    }
}
