namespace Lullhour.Content;

/// <summary>Tilts white noise down by 3 dB an octave, as most of nature's noises are.</summary>
internal sealed class PinkFilter
{
    // Low-passes two octaves apart, each half as strong as the one below, add up to that slope.
    private static readonly double[] m_Rates =
        [.. Enumerable.Range(0, 5).Select(pole => 1 - Math.Exp(-Math.Tau * 40 * Math.Pow(4, pole) / Track.RATE))];

    private readonly double[] m_States = new double[m_Rates.Length];

    public double Pass(double input)
    {
        var sum = 0.0;
        for (var pole = 0; pole < m_States.Length; pole++)
            sum += (m_States[pole] += m_Rates[pole] * (input - m_States[pole])) / (1 << pole);
        return sum;
    }
}
