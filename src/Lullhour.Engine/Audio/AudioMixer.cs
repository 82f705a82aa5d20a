namespace Lullhour.Engine.Audio;

/// <summary>Sums every playing voice into the one stream that the host pulls, and keeps the output clock.</summary>
public sealed class AudioMixer(Logger log) : IDisposable
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private const int MaxBlockSamples = 2048 * Channels;

    private readonly Lock m_Lock = new();
    private readonly List<Voice> m_Voices = [];
    private readonly List<ISampleFilter> m_Filters = [];
    private readonly float[] m_VoiceBlock = new float[MaxBlockSamples];
    private readonly float[] m_FilterBlock = new float[MaxBlockSamples];
    private readonly float[] m_Tails = new float[Ramp.EdgeFrames * Channels];
    private Ramp m_Volume = new(1f);
    private long m_Frame;

    /// <summary>The seconds of sound pulled so far: the clock that starts and ends are scheduled on.</summary>
    public double Clock => (double)Frame / SampleRate;

    /// <summary>The volume of everything, from 0 to 1.</summary>
    public float Volume
    {
        get => m_Volume.Target;
        set
        {
            using var hold = Hold();
            m_Volume.SlideTo(Scalar.Clamp01(value), Ramp.VolumeFrames);
        }
    }

    /// <summary>Whether no voice is playing or waiting for its start.</summary>
    public bool IsIdle
    {
        get
        {
            using var hold = Hold();
            return m_Voices.Count == 0;
        }
    }

    internal long Frame => Volatile.Read(ref m_Frame);

    /// <summary>Stops the clock for a moment, so that what is asked within the scope happens on one frame.</summary>
    public Lock.Scope Hold() => m_Lock.EnterScope();

    /// <summary>Fills the span with the next interleaved stereo samples. The host calls it, on any thread.</summary>
    public void Render(Span<float> output)
    {
        using var hold = Hold();
        for (var done = 0; done < output.Length; done += MaxBlockSamples)
            RenderBlock(output.Slice(done, Math.Min(MaxBlockSamples, output.Length - done)));
    }

    /// <summary>Ends whatever still plays.</summary>
    public void Dispose()
    {
        using var hold = Hold();
        m_Voices.ForEach(voice => voice.Dispose());
        m_Voices.Clear();
    }

    /// <summary>Opens a clip as a voice, not yet playing; one that cannot be read is logged and gives none.</summary>
    public Voice? Open(AudioClip clip)
    {
        try
        {
            return new Voice(this, clip.Open(), clip.Name);
        }
        catch (Exception error)
        {
            ReportFailure(clip.Name, error);
            return null;
        }
    }

    internal static long ToFrames(double seconds) => (long)Math.Round(seconds * SampleRate);

    internal void Add(Voice voice)
    {
        if (!m_Voices.Contains(voice))
            m_Voices.Add(voice);
    }

    internal void AddTail(ReadOnlySpan<float> tail) => Samples.Add(tail, m_Tails);

    internal void ReportFailure(string name, Exception error) =>
        log.Error($"The sound \"{name}\" cannot be played. {error.Message}");

    private void RenderBlock(Span<float> block)
    {
        block.Clear();
        var tails = Math.Min(block.Length, m_Tails.Length);
        m_Tails.AsSpan(0, tails).CopyTo(block);
        m_Tails.AsSpan(tails).CopyTo(m_Tails);
        m_Tails.AsSpan(m_Tails.Length - tails).Clear();

        m_Voices.RemoveAll(static voice => !voice.IsPlaying);
        m_Filters.Clear();
        foreach (var voice in m_Voices)
        {
            if (voice.Filter is { } filter && !m_Filters.Contains(filter))
                m_Filters.Add(filter);
        }

        MixVoices(block, null);
        foreach (var filter in m_Filters)
        {
            var filtered = m_FilterBlock.AsSpan(0, block.Length);
            filtered.Clear();
            MixVoices(filtered, filter);
            filter.Filter(filtered, Channels);
            Samples.Add(filtered, block);
        }

        m_Volume.Apply(block);
        Samples.Limit(block);
        Volatile.Write(ref m_Frame, m_Frame + block.Length / Channels);
    }

    private void MixVoices(Span<float> sum, ISampleFilter? filter)
    {
        var block = m_VoiceBlock.AsSpan(0, sum.Length);
        foreach (var voice in m_Voices)
        {
            if (voice.Filter != filter)
                continue;

            voice.Render(block);
            Samples.Add(block, sum);
        }
    }
}
