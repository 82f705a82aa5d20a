using Lullhour.Desktop;
using Lullhour.Media;
using Lullhour.Screens;

namespace Lullhour.Benchmarks;

/// <summary>Whether memory comes to rest over a long evening of moving between screens, and over a night of sound.</summary>
internal sealed class Soak : IBenchmark
{
    /// <summary>Rounds of every tab and a story: the first fill caches, and the growth is judged over windows after them.</summary>
    private const int WARM_UP_ROUNDS = 40;
    private const int WINDOWS = 24;
    private const int ROUNDS_PER_WINDOW = 7;
    private const double GROWTH_BUDGET = 10;

    private static readonly TimeSpan m_Night = TimeSpan.FromHours(8);
    private static readonly TimeSpan m_SettlingNight = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan m_NightWindow = TimeSpan.FromMinutes(45);
    private static readonly TimeSpan m_Stride = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan m_NightSampling = TimeSpan.FromMinutes(1);

    public void Run(Report report)
    {
        using var host = BenchmarkHost.Launch(new() { Preferences = { ["ONBOARDING_COMPLETE"] = 1, ["STEP_1"] = "bathtime" } });
        host.WaitFor("HomeTab");
        var story = ContentManager.GetKeysOfType(ContentTypes.STORY).First();
        string[] round = ["StoriesTab", story, "", .. Category.Libraries.Skip(1).Select(library => $"{library.Name}Tab"), "HomeTab"];

        // Each window holds whole rounds, so that every screen weighs the same in each.
        var changes = new List<Memory>();
        for (var change = 0; change < (WARM_UP_ROUNDS + WINDOWS * ROUNDS_PER_WINDOW) * round.Length; change++)
        {
            if (round[change % round.Length] is { Length: > 0 } target)
                host.Click(target);
            else
                host.Hit(Key.Escape);
            host.Run(seconds: 1);
            changes.Add(Memory.AtRest(host));
        }

        report.Value("Screen changes", changes.Count, "changes");
        report.Value("Screen changes judged, past the warm-up", WINDOWS * ROUNDS_PER_WINDOW * round.Length, "changes");
        Growth(report, "Screen changes", changes, WARM_UP_ROUNDS * round.Length, ROUNDS_PER_WINDOW * round.Length);

        // The clock and the sound are stepped together, a stride at a time, as a long night would play them.
        var stride = new float[(int)(AudioMixer.SampleRate * m_Stride.TotalSeconds) * AudioMixer.Channels];
        var keys = ContentManager.GetKeysOfType(ContentTypes.SOUND).Concat(ContentManager.GetKeysOfType(ContentTypes.STORY)).ToList();
        var (played, started) = (TimeSpan.Zero, 0);
        var night = new List<Memory>();
        for (; played < m_Night; played += m_Stride)
        {
            if (!NativeAudioPlayer.IsPlaying)
                SiriShortcuts.Instance.HandleSiriShortcut($"{SiriShortcuts.PLAY_MEDIA_ACTIVITY}:{keys[started++ % keys.Count]}");
            host.Runtime.Mixer.Render(stride);
            host.Skip(m_Stride);
            if ((played + m_Stride).Ticks % m_NightSampling.Ticks == 0)
                night.Add(Memory.AtRest(host));
        }

        report.Value("Items played through the night", started, "items");
        report.Value("Hours of playback judged, past the warm-up", (m_Night - m_SettlingNight).TotalHours, "hours");
        Growth(report, "Playback", night, (int)(m_SettlingNight / m_NightSampling), (int)(m_NightWindow / m_NightSampling));
    }

    private static void Growth(Report report, string what, List<Memory> samples, int warmUp, int window)
    {
        foreach (var (name, measure) in (ReadOnlySpan<(string, Func<Memory, double>)>)
                 [("managed memory", memory => memory.Managed), ("working set", memory => memory.WorkingSet)])
        {
            var drift = Statistics.Drift([.. samples.Select(measure)], warmUp, window);
            report.Value($"{what}, {name}, settled", drift.Settled, "MB");
            report.Value($"{what}, {name}, at the end", drift.End, "MB");
            report.Value($"{what}, {name}, growth from settled", drift.Growth, "%", GROWTH_BUDGET);
        }
    }

    private readonly record struct Memory(double Managed, double WorkingSet)
    {
        /// <summary>
        /// What the app holds once a screen rests, after it lets go of what the screens before held, as its own frame
        /// loop does there.
        /// </summary>
        public static Memory AtRest(HeadlessHost host)
        {
            FrameLoop.ReleaseUnused(host.Runtime);
            return new(GC.GetTotalMemory(forceFullCollection: true) / 1e6, Environment.WorkingSet / 1e6);
        }
    }
}
