namespace Lullhour.Foundation;

/// <summary>Pulses the alpha of its object's graphic, turning round at every interval.</summary>
internal sealed class AlphaIntervalFader : Component
{
    public float m_MinimumAlpha;
    public float m_MaximumAlpha = 1;
    public float m_IntervalOffset;

    /// <summary>The seconds between two turns; without a positive one the pulse rises once and holds.</summary>
    public float m_RepeatInterval = 1;

    private Graphic? m_Graphic;
    private Color m_Color;
    private float m_Time;
    private bool m_FadingOut;

    protected override void OnStart()
    {
        m_Graphic = Object.Require<Graphic>();
        m_Color = m_Graphic.Color;
        m_Time = m_IntervalOffset;
    }

    protected override void OnFrame()
    {
        m_Time += Time.Delta;

        // Without a positive interval there is nothing to turn at: the remainder would be not-a-number for good, and a
        // negative interval would flip the ramp every frame.
        if (m_RepeatInterval > 0 && m_RepeatInterval < m_Time)
        {
            m_Time %= m_RepeatInterval;
            m_FadingOut = !m_FadingOut;
        }

        // Each ramp takes one second whatever the interval, and the way down mirrors the way up about one half.
        var rising = Scalar.Lerp(m_MinimumAlpha, m_MaximumAlpha, m_Time);
        m_Graphic?.Color = m_Color with { A = m_FadingOut ? 1 - rising : rising };
    }
}
