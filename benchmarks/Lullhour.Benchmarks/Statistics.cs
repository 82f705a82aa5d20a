namespace Lullhour.Benchmarks;

/// <summary>Figures that hold still while the numbers that they are drawn from swing.</summary>
internal static class Statistics
{
    /// <summary>The middle sample, or the upper of the middle two.</summary>
    public static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// How far a measure drifts once it has warmed up, from samples taken at even steps. Memory swings by several
    /// percent from one screen to the next and climbs while caches fill, so two single samples say little: after the
    /// warm-up the samples are cut into windows, each stands for its median, and the slope through the windows is the
    /// median of the slopes between every two of them (Theil and Sen's), which a plateau holds near nought whatever a
    /// few windows do, and a steady leak does not.
    /// </summary>
    /// <param name="samples">The measure at each step, the warm-up first.</param>
    /// <param name="warmUp">How many samples come before the measure can have settled.</param>
    /// <param name="window">How many samples each window holds: a whole number of the run's cycles, if it has some.</param>
    public static Drift Drift(IReadOnlyList<double> samples, int warmUp, int window)
    {
        var medians = samples.Skip(warmUp).Chunk(window).Where(chunk => chunk.Length == window).Select(Median).ToList();
        if (medians.Count < 3)
            throw new ArgumentException($"{samples.Count} samples make fewer than three windows of {window} past {warmUp}.");

        var slopes = new List<double>();
        for (var first = 0; first < medians.Count; first++)
        {
            for (var second = first + 1; second < medians.Count; second++)
                slopes.Add((medians[second] - medians[first]) / (second - first));
        }

        // The slope is per window; over the judged stretch the line climbs it once for each window in it.
        var settled = medians[0];
        return new Drift(settled, medians[^1], 100 * Median(slopes) * medians.Count / settled);
    }
}
