using Lullhour.Media;
using Lullhour.Screens;

namespace Lullhour.Benchmarks;

/// <summary>Whether memory comes to rest over a long evening of moving between screens, and over a night of sound.</summary>
internal sealed class Soak : IBenchmark
{
    private const int CHANGES = 500;
    private const int SETTLING_CHANGES = 50;
    private const double GROWTH_BUDGET = 10;

    private static readonly TimeSpan m_Night = TimeSpan.FromHours(8);
    private static readonly TimeSpan m_SettlingNight = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan m_Stride = TimeSpan.FromSeconds(10);

    public void Run(Report report)
    {
        using var host = BenchmarkHost.Launch(new() { Preferences = { ["ONBOARDING_COMPLETE"] = 1, ["STEP_1"] = "bathtime" } });
        host.WaitFor("HomeTab");
        var story = ContentManager.GetKeysOfType(ContentTypes.STORY).First();
        string[] round = ["StoriesTab", story, "", .. Category.Libraries.Skip(1).Select(library => $"{library.Name}Tab"), "HomeTab"];

        var settled = Memory.Now();
        for (var change = 0; change < CHANGES; change++)
        {
            if (round[change % round.Length] is { Length: > 0 } target)
                host.Click(target);
            else
                host.Hit(Key.Escape);
            host.Run(seconds: 1);
            if (change == SETTLING_CHANGES)
                settled = Memory.Now();
        }

        Growth(report, $"{CHANGES} screen changes", settled, Memory.Now());

        // The clock and the sound are stepped together, a stride at a time, as a long night would play them.
        var stride = new float[(int)(AudioMixer.SampleRate * m_Stride.TotalSeconds) * AudioMixer.Channels];
        var keys = ContentManager.GetKeysOfType(ContentTypes.SOUND).Concat(ContentManager.GetKeysOfType(ContentTypes.STORY)).ToList();
        var (played, started) = (TimeSpan.Zero, 0);
        for (; played < m_Night; played += m_Stride)
        {
            if (!NativeAudioPlayer.IsPlaying)
                SiriShortcuts.Instance.HandleSiriShortcut($"{SiriShortcuts.PLAY_MEDIA_ACTIVITY}:{keys[started++ % keys.Count]}");
            host.Runtime.Mixer.Render(stride);
            host.Skip(m_Stride);
            if (played == m_SettlingNight)
                settled = Memory.Now();
        }

        report.Value("Items played through the night", started, "items");
        Growth(report, $"{m_Night.TotalHours} hours of playback", settled, Memory.Now());
    }

    private static void Growth(Report report, string what, Memory settled, Memory end)
    {
        report.Value($"{what}: managed memory, settled", settled.Managed, "MB");
        report.Value($"{what}: managed memory, growth", 100 * (end.Managed / settled.Managed - 1), "%", GROWTH_BUDGET);
        report.Value($"{what}: working set, settled", settled.WorkingSet, "MB");
        report.Value($"{what}: working set, growth", 100 * (end.WorkingSet / settled.WorkingSet - 1), "%", GROWTH_BUDGET);
    }

    private readonly record struct Memory(double Managed, double WorkingSet)
    {
        public static Memory Now() => new(GC.GetTotalMemory(forceFullCollection: true) / 1e6, Environment.WorkingSet / 1e6);
    }
}
