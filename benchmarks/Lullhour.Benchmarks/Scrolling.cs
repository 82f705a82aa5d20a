namespace Lullhour.Benchmarks;

/// <summary>What the slow frames cost while a grid of pictures scrolls over the night sky on a dense display.</summary>
internal sealed class Scrolling : IBenchmark
{
    private const int FRAMES = 1200;
    private const float STEP = 8;

    public int Runs => 5;

    public void Run(Report report)
    {
        using var host = BenchmarkHost.Launch(new() { Settings = { ["Scene"] = "Controls" } });
        host.Resize(900, 1600);
        host.Run(seconds: 1);
        var view = Stage.FindAll<ScrollView>().Single();

        // No warming up: the frames in which a picture is first seen are the ones that matter.
        report.Frames("A scrolling frame at 900x1600", [.. Enumerable.Range(0, FRAMES).Select(Scroll)], budget: 8);
        report.Value("Memory afterwards", Environment.WorkingSet / 1e6, "MB", budget: 150);

        FrameCost Scroll(int frame)
        {
            view.Offset = view.Range - MathF.Abs(Scalar.Repeat(frame * STEP, 2 * view.Range) - view.Range);
            return FrameCost.Of(() => host.Step());
        }
    }
}
