namespace Lullhour.Engine.Audio;

/// <summary>One stream in the mixer. It plays without the frame loop, and tells its state without waiting.</summary>
public sealed class Voice : IDisposable
{
    private readonly AudioMixer m_Mixer;
    private readonly SampleStream m_Stream;
    private readonly StreamCursor m_Cursor;
    private Resampler? m_Resampler;
    private Ramp m_Volume = new(1f);
    private Ramp m_Attack = new(1f);
    private Ramp m_Ending = new(1f);
    private volatile State m_State;
    private long m_Position;
    private long m_Wait;
    private long m_EndFrame = long.MaxValue;
    private bool m_IsSounding;

    /// <summary>Takes over a stream; the name is for the log, should the stream fail.</summary>
    public Voice(AudioMixer mixer, SampleStream stream, string name) =>
        (m_Mixer, m_Stream, m_Cursor, Name) = (mixer, stream, new StreamCursor(stream), name);

    private enum State { Stopped, Playing, Paused, Disposed }

    public string Name { get; }

    /// <summary>True from the call that starts it, even for later, until it is paused, stopped or over.</summary>
    public bool IsPlaying => m_State == State.Playing;

    public bool IsPaused => m_State == State.Paused;

    /// <summary>The stream's frames per second: the unit of <see cref="Position"/> and <see cref="Length"/>.</summary>
    public int SampleRate => m_Stream.Format.SampleRate;

    /// <summary>The frames of all passes together.</summary>
    public long Length => m_Cursor.Length;

    /// <summary>The next frame to sound, counted over all passes; back at 0 once stopped or over.</summary>
    public long Position
    {
        get => Volatile.Read(ref m_Position);
        set
        {
            using var hold = m_Mixer.Hold();
            CutTo(Math.Clamp(value, 0, Length));
        }
    }

    /// <summary>How many times the stream is played, end to end, as one long sound.</summary>
    public int Passes
    {
        get => m_Cursor.Passes;
        set
        {
            using var hold = m_Mixer.Hold();
            m_Cursor.Passes = Math.Max(1, value);
        }
    }

    /// <summary>Whether it starts over, without a gap, after its last pass.</summary>
    public bool Loops
    {
        get => m_Cursor.Loops;
        set
        {
            using var hold = m_Mixer.Hold();
            m_Cursor.Loops = value;
        }
    }

    public float Volume
    {
        get => m_Volume.Target;
        set
        {
            using var hold = m_Mixer.Hold();
            m_Volume.SlideTo(Scalar.Clamp01(value), m_IsSounding ? Ramp.VolumeFrames : 0);
        }
    }

    /// <summary>Over how many seconds it dies away before its end, unless it loops.</summary>
    public float FadeOutSeconds { get; set; }

    /// <summary>The speed, and with it the pitch: 1 as recorded, 2 an octave higher.</summary>
    public float Pitch
    {
        get;
        set
        {
            using var hold = m_Mixer.Hold();

            // A resampler starts from silence, so it cannot take over in the middle of a wave.
            if (value != field && m_Resampler is null)
                CutTo(m_Position);
            field = value;
        }
    } = 1f;

    /// <summary>What the sound passes through. Voices that share a filter reach it already mixed.</summary>
    public ISampleFilter? Filter
    {
        get;
        set
        {
            using var hold = m_Mixer.Hold();
            field = value;
        }
    }

    private float EndingGain => Loops || FadeOutSeconds <= 0f
        ? 1f
        : Scalar.Clamp01((Length - m_Cursor.Position) / (FadeOutSeconds * SampleRate));

    /// <summary>Plays from <see cref="Position"/>; a paused voice goes on, with any wait it had left.</summary>
    public void Play(float fadeInSeconds = 0f)
    {
        using var hold = m_Mixer.Hold();
        if (m_State is State.Playing or State.Disposed)
            return;

        m_State = State.Playing;
        RiseOver(AudioMixer.ToFrames(fadeInSeconds));
        m_Mixer.Add(this);
    }

    /// <summary>Plays from the moment the mixer's clock shows this time, to the frame.</summary>
    public void PlayAt(double clock)
    {
        using var hold = m_Mixer.Hold();
        m_Wait = Math.Max(0, AudioMixer.ToFrames(clock) - m_Mixer.Frame);
        Play();
    }

    /// <summary>Ends this playing when the mixer's clock shows this time, to the frame.</summary>
    public void StopAt(double clock)
    {
        using var hold = m_Mixer.Hold();
        m_EndFrame = AudioMixer.ToFrames(clock);
    }

    public void Pause()
    {
        using var hold = m_Mixer.Hold();
        if (!IsPlaying)
            return;

        m_State = State.Paused;
        CutTo(m_Position);
    }

    public void Stop()
    {
        using var hold = m_Mixer.Hold();
        if (m_State == State.Disposed)
            return;

        CutTo(0);
        (m_State, m_Wait, m_EndFrame) = (State.Stopped, 0, long.MaxValue);
    }

    /// <summary>Stops for good and closes the stream.</summary>
    public void Dispose()
    {
        using var hold = m_Mixer.Hold();
        Release();
        m_State = State.Disposed;
        m_Stream.Dispose();
    }

    /// <summary>Writes the block that begins at the mixer's present frame.</summary>
    internal void Render(Span<float> block)
    {
        block.Clear();
        var frames = block.Length / AudioMixer.Channels;
        var untilEnd = m_EndFrame - m_Mixer.Frame;
        var end = (int)Math.Clamp(untilEnd, 0, frames);
        var start = (int)Math.Min(m_Wait, end);
        m_Wait -= start;

        var sound = block[(start * AudioMixer.Channels)..(end * AudioMixer.Channels)];
        var isOver = Read(sound) < end - start;
        for (var frame = Math.Max(start, untilEnd - Ramp.EdgeFrames); frame < end; frame++)
        {
            var gain = (float)(untilEnd - frame) / Ramp.EdgeFrames;
            Samples.Scale(block.Slice((int)frame * AudioMixer.Channels, AudioMixer.Channels), gain);
        }

        m_IsSounding = !sound.IsEmpty;
        var position = m_Cursor.Position - (m_Resampler?.Lead ?? 0);
        Volatile.Write(ref m_Position, position < 0 ? Math.Max(0, position + Length) : position);
        if (isOver || untilEnd <= frames || m_Position >= Length)
        {
            m_IsSounding = false;
            Stop();
        }
    }

    private int Read(Span<float> sound)
    {
        try
        {
            var step = Math.Clamp((double)Pitch * SampleRate / AudioMixer.SampleRate, 0, Resampler.MaxStep);
            if (step != 1)
                m_Resampler ??= new Resampler(m_Cursor);

            var frames = m_Resampler?.Read(sound, step) ?? m_Cursor.Read(sound);
            m_Ending.SlideTo(EndingGain, frames);
            m_Ending.Apply(sound);
            m_Attack.Apply(sound);
            m_Volume.Apply(sound);
            return frames;
        }
        catch (Exception error)
        {
            // Whatever a decoder makes of a bad file must end this sound alone, not the device's thread.
            m_Mixer.ReportFailure(Name, error);
            sound.Clear();
            return 0;
        }
    }

    private void CutTo(long frame)
    {
        Release();
        m_Resampler = null;
        m_Cursor.Seek(frame);
        m_Ending = new Ramp(EndingGain);
        Volatile.Write(ref m_Position, frame);
        RiseOver(0);
    }

    /// <summary>Leaves the mixer a few milliseconds of what would have followed, dying away.</summary>
    private void Release()
    {
        if (!m_IsSounding)
            return;

        m_IsSounding = false;
        Span<float> tail = stackalloc float[Ramp.EdgeFrames * AudioMixer.Channels];
        m_Attack.SlideTo(0f, Ramp.EdgeFrames);
        Read(tail);
        m_Mixer.AddTail(tail);
        m_Volume = new Ramp(Volume);
    }

    /// <summary>Starts from silence; at the sound's own beginning, a rise of no length keeps its attack.</summary>
    private void RiseOver(long frames)
    {
        m_Attack = new Ramp(0f);
        m_Attack.SlideTo(1f, (int)Math.Clamp(frames, m_Position > 0 ? Ramp.EdgeFrames : 0, int.MaxValue));
    }
}
