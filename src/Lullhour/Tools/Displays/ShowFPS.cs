namespace Lullhour.Tools;

/// <summary>Reads out the frame rate twice a second, beside its average over the whole run.</summary>
internal sealed class ShowFPS : Component
{
    private const float UPDATE_INTERVAL = 0.5f;

    public bool m_ShowFPS;
    public Label? m_Readout;

    private float m_AccumulatedTime;
    private float m_TimeLeft = UPDATE_INTERVAL;
    private double m_TotalAccumulated;
    private int m_Frames;
    private int m_TotalFrames;
    private string m_OutputText = "";

    protected override void OnFrame()
    {
        // A frame that took no time has no rate, and would spoil the average for good.
        if (Time.Delta > 0)
            Count(Time.Scale / Time.Delta);
        m_Readout?.Text = m_ShowFPS ? m_OutputText : "";
    }

    private void Count(float rate)
    {
        m_AccumulatedTime += rate;
        m_TotalAccumulated += rate;
        m_Frames++;
        m_TotalFrames++;
        m_TimeLeft -= Time.Delta;
        if (m_TimeLeft > 0)
            return;

        m_OutputText = $"{m_AccumulatedTime / m_Frames:F2} fps {m_TotalAccumulated / m_TotalFrames:F2} avg fps";
        (m_AccumulatedTime, m_Frames, m_TimeLeft) = (0, 0, UPDATE_INTERVAL);
    }
}
