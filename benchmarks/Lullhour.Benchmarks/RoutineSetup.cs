/*
 * Launches the app with onboarding marked complete, waits for the Home scene, then opens the
 * editor and the onboarding pages through flow actions. Measure opens each screen, costs its first
 * frames, lets it settle and holds a still frame to zero allocation. Order matters: the editor
 * must be open when its list is looked up, and the welcome before its pages are skipped to.
 */
using Lullhour.Audio;
using Lullhour.Flow;
using Lullhour.Routine;

namespace Lullhour.Benchmarks;

/// <summary>How quickly the editor and onboarding appear on a dense display, and that they come to rest.</summary>
internal sealed class RoutineSetup : IBenchmark
{
    private const int FRAMES = 15;

    public int Runs => 5;

    public void Run(Report report)
    {
        using var host = BenchmarkHost.Launch(
            new() { Preferences = { ["ONBOARDING_COMPLETE"] = 1, ["STEP_1"] = "bathtime" } });
        host.Resize(900, 1600);
        host.RunUntil(() => Stage.FindScene("Home") is not null);
        host.Run(seconds: 1);

        Measure("The editor", () => FlowManager.Instance.TriggerAction("GO_TO_EDIT_ROUTINE"));
        var list = Stage.FindAll<ScrollView>().Single();
        report.Time("A frame of its scrolling", budget: 8, work: () =>
        {
            // Wrapping at the range keeps the list moving for as long as the timing repeats this.
            list.Offset = Scalar.Repeat(list.Offset + 8, list.Range);
            host.Step();
        });

        Measure("The welcome", () => FlowManager.Instance.TriggerAction("GO_TO_ONBOARDING"));
        foreach (var page in (string[])["Interests", "Routine", Page.REWARD_PAGE])
            Measure($"The page \"{page}\"", () => Stage.FindAll<Page>().Single().SkipPage(page));

        void Measure(string screen, Action open)
        {
            open();
            var frames = Enumerable.Range(0, FRAMES).Select(_ => FrameCost.Of(() => host.Step())).ToList();
            report.Value($"{screen}: its first five frames", frames.Take(5).Sum(frame => frame.Processor), "ms", budget: 100);
            report.Value($"{screen}: the same on the clock", frames.Take(5).Sum(frame => frame.Wall), "ms");
            // Ten frames remain after the first five, so index 5 of their sorted costs is the
            // upper of the middle two.
            report.Value($"{screen}: a frame of its fade, median", frames[5..].Select(frame => frame.Processor).Order().ElementAt(5), "ms", budget: 8);

            // Without a sound device the music is decoded on this thread, and would count against the screen.
            AudioManager.Instance?.StopUIMusic();
            host.Run(seconds: 8);
            report.Allocation($"{screen}: a still frame", () => host.Step(), budget: 0);
        }
    }
}
