using System.Diagnostics;

namespace Lullhour.Benchmarks;

/// <summary>What the frames cost on a dense display while the evening's last tick sends a star home.</summary>
internal sealed class Payoff : IBenchmark
{
    private const int FRAMES = 9 * 60;

    public void Run(Report report)
    {
        using var host = BenchmarkHost.Launch(
            new() { Preferences = { ["ONBOARDING_COMPLETE"] = 1, ["STEP_1"] = "bathtime" } });
        host.Resize(900, 1600);
        host.WaitFor("Bath time");
        host.Run(seconds: 1);
        host.Click("Bath time");

        // No warming up: a family sees the payoff once an evening. Frames in which nothing is drawn are left out.
        var frames = Enumerable.Range(0, FRAMES).Select(_ => Frame(host)).OfType<double>().Order().ToList();
        report.Value("A payoff frame at 900x1600, median", frames[frames.Count / 2], "ms");
        report.Value("A payoff frame at 900x1600, 99th percentile", frames[frames.Count * 99 / 100], "ms", budget: 8);
        report.Value("Memory afterwards", Environment.WorkingSet / 1e6, "MB", budget: 150);

        host.Click("Good night");
        host.Click("Stories");
        host.Run(seconds: 1);
        host.Click("Home");
        report.Value("Opening home again", new[] { Frame(host), Frame(host) }.Sum() ?? 0, "ms", budget: 100);
    }

    private static double? Frame(HeadlessHost host)
    {
        var (start, presented) = (Stopwatch.GetTimestamp(), host.FramesPresented);
        host.Step();
        return host.FramesPresented > presented ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : null;
    }
}
