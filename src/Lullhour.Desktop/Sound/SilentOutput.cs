using System.Diagnostics;

namespace Lullhour.Desktop.Sound;

/// <summary>Stands in for a missing sound device: pulls from the mixer in real time, and plays it to nobody.</summary>
internal sealed class SilentOutput : IDisposable
{
    private const int BlockFrames = 1024;

    private static readonly TimeSpan m_Period = TimeSpan.FromSeconds((double)BlockFrames / AudioMixer.SampleRate);

    /// <summary>Waking costs more than mixing, so with nothing to play the clock moves in longer steps.</summary>
    private static readonly TimeSpan m_IdlePeriod = TimeSpan.FromSeconds(0.125);

    /// <summary>A longer wait between two pulls means that the computer slept, and sound sleeps with it.</summary>
    private static readonly TimeSpan m_LongestCatchUp = TimeSpan.FromSeconds(2);

    private readonly float[] m_Block = new float[BlockFrames * AudioMixer.Channels];
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Thread m_Thread;

    public SilentOutput(AudioMixer mixer)
    {
        m_Thread = new Thread(() => Run(mixer)) { Name = "Silent output", IsBackground = true };
        m_Thread.Start();
    }

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Thread.Join();
    }

    private void Run(AudioMixer mixer)
    {
        var watch = Stopwatch.StartNew();
        var pulled = TimeSpan.Zero;
        while (!m_Stop.Token.WaitHandle.WaitOne(mixer.IsIdle ? m_IdlePeriod : m_Period))
        {
            if (watch.Elapsed - pulled > m_LongestCatchUp)
                pulled = watch.Elapsed;
            for (; pulled < watch.Elapsed; pulled += m_Period)
                mixer.Render(m_Block);
        }
    }
}
