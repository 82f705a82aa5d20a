/*
 * Turns a recipe line's options into a curve that repeats after Layer.SECONDS. The constructor
 * picks the shape once: separate waves if `waves` is above 0, else a smooth wander. At shifts the
 * time by the delay, wraps it into the loop and evaluates the shape, and GainAt turns that height
 * into a gain. Random numbers are seeded by the number of waves or turns, so equal counts draw
 * equal numbers.
 */
namespace Lullhour.Content;

/// <summary>How a layer rises and falls; layers with the same <c>drift</c> or <c>waves</c> move together.</summary>
internal sealed class Motion
{
    private readonly Func<double, double> m_Shape;
    private readonly double m_Delay;
    private readonly double m_Depth;

    public Motion(SourceLine line)
    {
        m_Delay = line.Option("delay", 0);
        m_Depth = line.Option("depth", 0);
        m_Shape = line.Option("waves", 0) is > 0 and var count
            ? Waves((int)count, line.Option("swell"), line.Option("ebb"))
            : Drift(line.Option("drift", Layer.SECONDS));
    }

    /// <summary>From 0 at its calmest to about 1 at its height.</summary>
    public double At(double time) => m_Shape(Around(time - m_Delay));

    /// <summary>
    /// With depth=20 the gain is 0.1 at height 0 and 1 at height 1; height 0.5 gives 0.1 + 0.9 *
    /// 0.25 = 0.325. Without a depth it stays at 1.
    /// </summary>
    public double GainAt(double time) => double.Lerp(Track.Gain(-m_Depth), 1, Math.Pow(At(time), 2));

    /// <summary>
    /// Floor rather than a remainder keeps times before 0 inside the loop too.
    /// </summary>
    private static double Around(double time) => time - Math.Floor(time / Layer.SECONDS) * Layer.SECONDS;

    private static Func<double, double> Drift(double secondsPerTurn)
    {
        var turns = (int)Math.Ceiling(Layer.SECONDS / secondsPerTurn);
        var (slow, quick) = (Wander(turns), Wander(3 * turns + 1));
        return time => 0.8 * slow(time) + 0.2 * quick(time);
    }

    private static Func<double, double> Wander(int turns)
    {
        var random = new Random(turns);
        var heights = Enumerable.Range(0, turns).Select(turn => turn == 0 ? 0.2 : random.NextDouble()).ToArray();
        return time =>
        {
            var place = time / Layer.SECONDS * turns;
            // The modulo leads the last height back to the first, so the loop closes without a
            // jump.
            return double.Lerp(heights[(int)place % turns], heights[((int)place + 1) % turns], Curve.Ease(place % 1));
        };
    }

    private static Func<double, double> Waves(int count, double swell, double ebb)
    {
        var random = new Random(count);
        var waves = Enumerable.Range(0, count)
            .Select(index => (
                Start: (index + random.Between(-0.12, 0.12)) * Layer.SECONDS / count,
                Height: random.Between(0.78, 1),
                Pace: random.Between(0.85, 1.15)))
            .ToArray();
        return time => waves.Max(wave => wave.Height * Height(Around(time - wave.Start) * wave.Pace));

        double Height(double age) => age < swell ? Curve.Ease(age / swell) : 1 / Math.Cosh((age - swell) / ebb);
    }
}
