namespace Lullhour.Touch;

/// <summary>Scales and shifts its target while the button is pressed.</summary>
internal sealed class UIButtonScaleAndOffsetEffect : UIButtonScaleEffect
{
    public Vector3 m_Offset;
    public eSetupTiming m_SetupTiming;

    private Vector3 m_InitialPosition;

    /// <summary>When the target has reached its rest position; later for one that other components place.</summary>
    public enum eSetupTiming
    {
        AWAKE,
        START,
        LATE_START,
    }

    protected override void OnButtonDown()
    {
        Target.LocalPosition = m_InitialPosition + m_Offset;
        base.OnButtonDown();
    }

    protected override void Rest()
    {
        Target.LocalPosition = m_InitialPosition;
        base.Rest();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_SetupTiming == eSetupTiming.AWAKE)
            RecordPosition();
    }

    protected override void OnStart()
    {
        if (m_SetupTiming == eSetupTiming.START)
            RecordPosition();
        else if (m_SetupTiming == eSetupTiming.LATE_START)
            DelayCall.ByOneFrame(RecordPosition);
    }

    private void RecordPosition()
    {
        if (!Target.Object.IsDestroyed)
            m_InitialPosition = Target.LocalPosition;
    }
}
