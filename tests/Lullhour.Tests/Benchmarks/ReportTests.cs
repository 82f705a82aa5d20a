/*
 * Checks how several benchmark runs are combined into one report: an ordinary figure is judged by
 * its median, one marked HoldsInEveryRun by its largest value.
 */
using Lullhour.Benchmarks;

namespace Lullhour.Tests.Benchmarks;

public sealed class ReportTests
{
    private const string FRAME = "A frame, 99th percentile";
    private const string ALLOCATION = "A still frame allocates";

    /// <summary>
    /// In the first case a single 12.6 does not matter, as the median 7.4 is under 8. In the second
    /// the sorted middle is 8.4, a miss. In the third one run of 24 bytes is enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7.1, 12.6, 7.4, 6.9, 7.8 }, new[] { 0d, 0, 0, 0, 0 }, 7.4, 0, false)]
    [InlineData(new[] { 8.4, 12.6, 8.1, 6.9, 9.0 }, new[] { 0d, 0, 0, 0, 0 }, 8.4, 0, true)]
    [InlineData(new[] { 7.1, 7.2, 7.4, 6.9, 7.8 }, new[] { 0d, 0, 24, 0, 0 }, 7.2, 24, true)]
    public void Runs_are_judged_by_the_median_of_a_swinging_figure_and_the_largest_of_one_that_must_always_hold(
        double[] frames, double[] allocations, double frame, double allocation, bool misses)
    {
        var runs = frames.Zip(allocations, (milliseconds, bytes) => (IReadOnlyList<Measurement>)
        [
            new(FRAME, milliseconds, "ms", 8),
            new(ALLOCATION, bytes, "bytes", 0, HoldsInEveryRun: true),
        ]).ToList();

        var report = Report.Combine(runs);

        Assert.Equal(
            [(FRAME, frame), (ALLOCATION, allocation)], report.Measurements.Select(taken => (taken.Name, taken.Value)));
        Assert.Equal(misses, report.HasMissed);
    }
}
