namespace Lullhour.Benchmarks;

/// <summary>What the frames cost on a dense display while the evening's last tick sends a star home.</summary>
internal sealed class Payoff : IBenchmark
{
    private const int FRAMES = 9 * 60;

    public int Runs => 5;

    public void Run(Report report)
    {
        using var host = BenchmarkHost.Launch(
            new() { Preferences = { ["ONBOARDING_COMPLETE"] = 1, ["STEP_1"] = "bathtime" } });
        host.Resize(900, 1600);
        host.WaitFor("Bath time");
        host.Run(seconds: 1);
        host.Click("Bath time");

        // No warming up: a family sees the payoff once an evening. Frames in which nothing is drawn are left out.
        var frames = Enumerable.Range(0, FRAMES).Select(_ => Frame(host)).OfType<FrameCost>().ToList();
        report.Frames("A payoff frame at 900x1600", frames, budget: 8);
        report.Value("Memory afterwards", Environment.WorkingSet / 1e6, "MB", budget: 150);

        host.Click("Good night");
        host.Click("Stories");
        host.Run(seconds: 1);
        host.Click("Home");
        report.Value("Opening home again", new[] { Frame(host), Frame(host) }.Sum(frame => frame?.Processor) ?? 0, "ms", budget: 100);
    }

    private static FrameCost? Frame(HeadlessHost host)
    {
        var presented = host.FramesPresented;
        var cost = FrameCost.Of(() => host.Step());
        return host.FramesPresented > presented ? cost : null;
    }
}
