using System.Diagnostics;
using Lullhour.Desktop;
using Lullhour.Desktop.Sound;
using Lullhour.Media;
using SDL;

namespace Lullhour.Benchmarks;

/// <summary>How soon a library item is heard, and what playing it costs in processor time and in memory.</summary>
internal sealed class Playback : IBenchmark
{
    private static readonly TimeSpan m_Listening = TimeSpan.FromSeconds(8);

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new() { DefaultSettings = SettingSources.Defaults() });
        DesktopApp.Install();
        NativeAudioPlayer.Init();
        var items = Directory.GetFiles(Application.StreamingAssetsPath, "*.ogg", SearchOption.AllDirectories)
            .OrderBy(file => new FileInfo(file).Length)
            .Select(file => Path.GetRelativePath(Application.StreamingAssetsPath, file))
            .ToList();

        // By the time a tile can be clicked, the app has loaded its button sound.
        Resources.Load<AudioClip>("Audio/SFX/button");

        // This driver pulls in real time, as a sound card does, but plays nothing.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        using (SoundDevice.Open(Mixer, Log))
        {
            report.Value("Processor time in silence", ProcessorPercent(), "%");
            report.Value("To the first sample, first item of a run", MillisecondsToSound(items[^1]), "ms", budget: 100);
            report.Value("To the first sample, slowest later item", items.Max(MillisecondsToSound), "ms", budget: 100);
            report.Value("Processor time while playing", ProcessorPercent(), "%");
        }

        var least = report.Value("Memory in use, smallest item", KilobytesNearEnd(items[0], loops: 1), "kB");
        report.Value("More for the largest item", KilobytesNearEnd(items[^1], loops: 1) - least, "kB", budget: 100);
        report.Value("More for the smallest, 36 times over", KilobytesNearEnd(items[0], 36) - least, "kB", budget: 100);
    }

    private static void Play(string item, int loops)
    {
        NativeAudioPlayer.LoadAudioFile(item);
        NativeAudioPlayer.SetLoops(loops);
        NativeAudioPlayer.PlayPause();
    }

    /// <summary>From asking for an item until the device has taken its first block.</summary>
    private static double MillisecondsToSound(string item)
    {
        var watch = Stopwatch.StartNew();
        Play(item, loops: 1);
        while (NativeAudioPlayer.GetCurrentTime() == 0 && NativeAudioPlayer.IsPlaying)
            Thread.Sleep(1);
        return NativeAudioPlayer.IsPlaying ? watch.Elapsed.TotalMilliseconds : double.PositiveInfinity;
    }

    private static double ProcessorPercent()
    {
        // The first stretch is left to the compiler, which is still optimising what has become hot.
        Thread.Sleep(m_Listening);
        var before = Environment.CpuUsage.TotalTime;
        Thread.Sleep(m_Listening);
        return 100 * (Environment.CpuUsage.TotalTime - before) / m_Listening;
    }

    private static double KilobytesNearEnd(string item, int loops)
    {
        var second = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        Play(item, loops);
        while (NativeAudioPlayer.GetDuration() - NativeAudioPlayer.GetCurrentTime() > 2000)
            Mixer.Render(second);
        return GC.GetTotalMemory(forceFullCollection: true) / 1000.0;
    }
}
