using System.Diagnostics;
using Lullhour.Desktop;
using Lullhour.Media;

namespace Lullhour.Benchmarks;

/// <summary>The library on a dense display: how soon a tile is heard, and the frames of scrolling and of the slides.</summary>
internal sealed class Library : IBenchmark
{
    private const int SCROLL_FRAMES = 1200;
    private const int SLIDE_FRAMES = 36;
    private const float SCROLL_STEP = 8;

    public int Runs => 5;

    public void Run(Report report)
    {
        using var host = BenchmarkHost.Launch(new() { Preferences = { ["ONBOARDING_COMPLETE"] = 1 } });
        host.Resize(900, 1600);

        host.Click("StoriesTab");
        report.Value("Opening the first library", Frames(host, 6).Sum(frame => frame.Processor), "ms", budget: 100);
        var waits = ContentManager.GetKeysOfType(ContentTypes.STORY).Select(key => MillisecondsToSound(host, key)).ToList();
        report.Value("From click to first sample, first tile of a run", waits[0], "ms", budget: 100);
        report.Value("From click to first sample, slowest later tile", waits.Skip(1).Max(), "ms", budget: 100);

        List<FrameCost> slides = [];
        foreach (var key in Enumerable.Repeat(ContentManager.GetKeysOfType(ContentTypes.STORY), 4).SelectMany(keys => keys))
        {
            host.Click(key);
            slides.AddRange(Frames(host, SLIDE_FRAMES));
            host.Hit(Key.Escape);
            slides.AddRange(Frames(host, SLIDE_FRAMES));
        }

        report.Frames("A frame of the player's slide", slides, budget: 8);

        host.Click("SoundsTab");
        host.WaitFor("rain");
        var view = Stage.FindAll<ScrollView>().Single();
        report.Frames("A frame of scrolling", Frames(host, SCROLL_FRAMES, frame =>
            view.Offset = view.Range - MathF.Abs(Scalar.Repeat(frame * SCROLL_STEP, 2 * view.Range) - view.Range)), budget: 8);

        // Where the scrolling stops, the screen rests, and the app lets go of what the tabs it left behind held.
        host.Run(seconds: 1);
        FrameLoop.ReleaseUnused(host.Runtime);
        report.Value(
            "Memory once the screen rests, with a story playing", Environment.WorkingSet / 1e6, "MB", budget: 150);
    }

    private static List<FrameCost> Frames(HeadlessHost host, int count, Action<int>? prepare = null) =>
    [
        .. Enumerable.Range(0, count).Select(frame =>
        {
            prepare?.Invoke(frame);
            return FrameCost.Of(() => host.Step());
        }),
    ];

    /// <summary>From the button's release until the item's first samples are mixed; a device adds its buffer to that.</summary>
    private static double MillisecondsToSound(HeadlessHost host, string key)
    {
        var tile = host.MiddleOf(host.WaitFor(key));
        host.MoveTo(tile);
        host.Press(tile);
        var watch = Stopwatch.StartNew();
        host.Release(tile);
        host.RunUntil(() => MediaPlayer.GetMediaInfo().Key == key && NativeAudioPlayer.GetCurrentTime() > 0);
        var waited = watch.Elapsed.TotalMilliseconds;

        host.Run(seconds: 1);
        host.Hit(Key.Escape);
        host.Run(seconds: 1);
        return waited;
    }
}
