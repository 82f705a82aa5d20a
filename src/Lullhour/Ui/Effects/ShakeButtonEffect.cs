/*
 * Moves its object round m_InitialPosition on each frame between selection and deselection.
 * Selecting only raises a flag that OnFrame checks; deselecting clears it, zeroes both timers and
 * puts the object back.
 */
namespace PimsyStudios.PimsyUI;

/// <summary>
/// Shakes its button while that is selected. It starts switched off, and waits for its owner to enable it.
/// </summary>
internal sealed class ShakeButtonEffect : PUIButtonEffect
{
    public float m_HorizontalShakeDistance = 2;
    /// <summary>
    /// Radians added per unit of Time.Delta, so at 15 a full turn takes about 0.42 of them.
    /// </summary>
    public float m_HorizontalShakeMultiplier = 15;
    public float m_VerticalShakeDistance = 2;
    public float m_VerticalShakeMultiplier = 15;
    /// <summary>
    /// The centre of the shake, in local space. It is not read from the transform here, so the
    /// owner must set it.
    /// </summary>
    public Vector3 m_InitialPosition;

    private float m_HorizontalShakeTimer;
    private float m_VerticalShakeTimer;
    private bool m_ShakeEnabled;

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!m_ShakeEnabled)
            return;

        m_HorizontalShakeTimer += Time.Delta * m_HorizontalShakeMultiplier % MathF.Tau;
        m_VerticalShakeTimer += Time.Delta * m_VerticalShakeMultiplier % MathF.Tau;
        Transform.LocalPosition = m_InitialPosition + new Vector3(
            MathF.Cos(m_HorizontalShakeTimer) * m_HorizontalShakeDistance,
            MathF.Sin(m_VerticalShakeTimer) * m_VerticalShakeDistance,
            0);
    }

    protected override void OnButtonSelected(IPUIButton button) => m_ShakeEnabled = true;

    protected override void OnButtonDeselected(IPUIButton button)
    {
        (m_ShakeEnabled, m_HorizontalShakeTimer, m_VerticalShakeTimer) = (false, 0, 0);
        Transform.LocalPosition = m_InitialPosition;
    }
}
