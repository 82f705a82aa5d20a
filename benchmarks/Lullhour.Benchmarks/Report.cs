using System.Diagnostics;

namespace Lullhour.Benchmarks;

/// <summary>A measurement as it was reported.</summary>
/// <param name="HoldsInEveryRun">Whether it must be within its budget in every run, as an allocation that a busy
/// machine cannot cause, rather than in the middle one.</param>
internal sealed record Measurement(string Name, double Value, string Unit, double? Budget, bool HoldsInEveryRun = false);

/// <summary>Takes measurements, and prints each beside the budget that it is held to.</summary>
internal sealed class Report
{
    private const int ALLOCATION_RUNS = 200;

    private static readonly TimeSpan m_WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan m_Sampling = TimeSpan.FromSeconds(0.5);

    /// <summary>Whether some measurement was over its budget.</summary>
    public bool HasMissed { get; private set; }

    /// <summary>Every measurement so far, in the order taken.</summary>
    public List<Measurement> Measurements { get; } = [];

    /// <summary>
    /// Reports what several runs of one benchmark measured, each figure by its median over the runs, or by its largest
    /// where it must hold in every run, with the lowest and the highest of the runs beside it.
    /// </summary>
    public static Report Combine(IReadOnlyList<IReadOnlyList<Measurement>> runs)
    {
        var report = new Report();
        foreach (var first in runs[0])
        {
            var values = runs.Select(run => run.Single(figure => figure.Name == first.Name).Value).ToList();
            var judged = first.HoldsInEveryRun ? values.Max() : Statistics.Median(values);
            report.Record(first with { Value = judged }, $"  from {values.Min():0.###} to {values.Max():0.###}");
        }

        return report;
    }

    /// <summary>Reports the median milliseconds that some work takes once it is warm.</summary>
    public double Time(string name, Action work, double? budget = null)
    {
        Repeat(work, m_WarmUp);
        var samples = Repeat(work, m_Sampling);
        return Value(name, Statistics.Median(samples), "ms", budget);
    }

    /// <summary>Reports the mean bytes that some work allocates once it is warm.</summary>
    public double Allocation(string name, Action work, double? budget = null)
    {
        work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < ALLOCATION_RUNS; run++)
            work();
        double allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return Record(new(name, allocated / ALLOCATION_RUNS, "bytes", budget, HoldsInEveryRun: true));
    }

    /// <summary>Reports any other number; the budget is the most that it may be.</summary>
    public double Value(string name, double value, string unit, double? budget = null) =>
        Record(new(name, value, unit, budget));

    /// <summary>Reports the median and the 99th percentile of frames, holding the processor time to the budget.</summary>
    public void Frames(string name, IReadOnlyCollection<FrameCost> frames, double budget)
    {
        var (wall, processor) = (frames.Select(frame => frame.Wall).Order().ToList(), frames.Select(frame => frame.Processor).Order().ToList());
        Value($"{name}, median", processor[frames.Count / 2], "ms");
        Value($"{name}, 99th percentile", processor[frames.Count * 99 / 100], "ms", budget);
        Value($"{name}, on the clock, median", wall[frames.Count / 2], "ms");
        Value($"{name}, on the clock, 99th percentile", wall[frames.Count * 99 / 100], "ms");
    }

    private double Record(Measurement figure, string spread = "")
    {
        var (value, budget) = (figure.Value, figure.Budget);
        Measurements.Add(figure);
        HasMissed |= value > budget;
        var verdict = budget is null ? "" : $"{(value > budget ? "OVER" : "within")} {budget}";
        Console.WriteLine($"  {figure.Name,-52}{value,10:0.###} {figure.Unit,-7}{verdict,-12}{spread}".TrimEnd());
        return value;
    }

    private static List<double> Repeat(Action work, TimeSpan span)
    {
        var samples = new List<double>();
        for (var all = Stopwatch.StartNew(); all.Elapsed < span;)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return samples;
    }
}
