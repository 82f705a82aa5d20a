namespace Lullhour.Benchmarks;

/// <summary>What a frame costs on the scene of all controls, when everything changes and when nothing does.</summary>
internal sealed class Frames : IBenchmark
{
    public void Run(Report report)
    {
        using var host = BenchmarkHost.Launch(new() { Settings = { ["Scene"] = "Controls" } });
        host.Run(seconds: 5);

        var presented = host.FramesPresented;
        report.Time("A still frame", () => host.Step());
        report.Allocation("A still frame allocates", () => host.Step(), budget: 0);
        report.Value("Still frames drawn", host.FramesPresented - presented, "frames", budget: 0);

        report.Time("A full redraw at 450x800", Redraw, budget: 2);
        host.Resize(900, 1600);
        report.Time("A full redraw at 900x1600", Redraw);

        void Redraw()
        {
            Screen.Invalidate();
            host.Step();
        }
    }
}
