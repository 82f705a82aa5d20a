namespace Lullhour.Content;

/// <summary>A state-variable filter, which stays smooth while it is retuned.</summary>
internal sealed class Filter
{
    private double m_Step;
    private double m_Damping;
    private double m_Band;
    private double m_Low;

    public void Tune(double frequency, double resonance) =>
        (m_Step, m_Damping) = (Math.Tan(Math.PI * frequency / Track.RATE), 1 / resonance);

    /// <summary>Takes one sample and answers what lies below, around and above the frequency.</summary>
    public (double Low, double Band, double High) Pass(double input)
    {
        var high = (input - (m_Damping + m_Step) * m_Band - m_Low) / (1 + m_Step * (m_Damping + m_Step));
        var band = m_Step * high + m_Band;
        var low = m_Step * band + m_Low;
        (m_Band, m_Low) = (band + m_Step * high, low + m_Step * band);
        return (low, band, high);
    }
}
