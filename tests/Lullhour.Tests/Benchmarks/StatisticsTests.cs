using Lullhour.Benchmarks;

namespace Lullhour.Tests.Benchmarks;

public sealed class StatisticsTests
{
    private const int WARM_UP = 280;
    private const int WINDOW = 49;
    private const int WINDOWS = 24;
    private const double NOISE = 0.5;

    /// <summary>Megabytes above or below the plateau on each screen of a round, as the tabs and the player differ.</summary>
    private static readonly double[] m_Screens = [0, 6, -7, 3, -3, 7, -6];

    [Theory]
    [InlineData(0)]
    [InlineData(0.005)]
    [InlineData(0.01)]
    [InlineData(0.03)]
    public void Growth_is_the_leak_over_the_judged_changes_whatever_the_warm_up_and_the_swings_between_screens(double leakPerChange)
    {
        const double PLATEAU = 117.6;
        var samples = Evening(PLATEAU, leakPerChange);

        var drift = Statistics.Drift(samples, WARM_UP, WINDOW);

        // The first window's middle change is where the measure has settled.
        var settled = PLATEAU + leakPerChange * (WARM_UP + WINDOW / 2);
        var (growth, rise) = (100 * leakPerChange * WINDOWS * WINDOW / settled, leakPerChange * (WINDOWS - 1) * WINDOW);
        // A window's median still wavers by about the noise within one screen's samples.
        Assert.InRange(drift.Settled, settled - NOISE, settled + NOISE);
        Assert.InRange(drift.End - drift.Settled, rise - 2 * NOISE, rise + 2 * NOISE);
        Assert.InRange(drift.Growth, growth - 0.5, growth + 0.5);
    }

    [Fact]
    public void Stray_samples_and_a_few_odd_windows_do_not_make_a_plateau_grow()
    {
        var samples = Evening(plateau: 117.6, leakPerChange: 0);
        for (var change = WARM_UP; change < samples.Count; change += 97)
            samples[change] *= 1.6;
        foreach (var odd in (int[])[3, 20, 23])
        {
            for (var change = WARM_UP + odd * WINDOW; change < WARM_UP + (odd + 1) * WINDOW; change++)
                samples[change] += 12;
        }

        Assert.InRange(Statistics.Drift(samples, WARM_UP, WINDOW).Growth, -1, 1);
    }

    [Fact]
    public void Too_few_samples_for_a_trend_are_refused_rather_than_judged()
    {
        var samples = Evening(plateau: 117.6, leakPerChange: 0);

        Assert.Throws<ArgumentException>(() => Statistics.Drift(samples[..(WARM_UP + 2 * WINDOW + 10)], WARM_UP, WINDOW));
    }

    /// <summary>
    /// Memory at each screen change of a long evening: it climbs by a fifth while caches fill, then swings by about
    /// five percent from screen to screen around its plateau, which a leak lifts by so much at each change.
    /// </summary>
    private static List<double> Evening(double plateau, double leakPerChange)
    {
        var random = new Random(7);
        return
        [
            .. Enumerable.Range(0, WARM_UP + WINDOWS * WINDOW).Select(change =>
                plateau + m_Screens[change % m_Screens.Length] + (random.NextDouble() - 0.5) * 2 * NOISE
                - Math.Max(0, 250 - change) * 0.1 + leakPerChange * change),
        ];
    }
}
