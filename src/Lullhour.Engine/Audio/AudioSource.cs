namespace Lullhour.Engine.Audio;

/// <summary>Plays a clip, and any number of one-shots over it, for as long as its object is active.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> m_Voices = [];

    /// <summary>The voice of <see cref="Clip"/>; the others in the list are one-shots.</summary>
    private Voice? m_ClipVoice;

    /// <summary>What <see cref="Play"/> plays. Another clip stops this one, but not the one-shots.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (m_ClipVoice is not null)
                Close(m_ClipVoice);
        }
    }

    /// <summary>From 0 to 1; a change is spread over a few milliseconds.</summary>
    public float Volume { get; set => Adjust(ref field, Scalar.Clamp01(value)); } = 1f;

    public bool IsMuted { get; set => Adjust(ref field, value); }

    /// <summary>The speed, and with it the pitch: 1 as recorded.</summary>
    public float Pitch { get; set => Adjust(ref field, value); } = 1f;

    /// <summary>Whether the clip starts over at its end; one-shots never do.</summary>
    public bool Loops { get; set => Adjust(ref field, value); }

    /// <summary>What all of this source's sound passes through.</summary>
    public ISampleFilter? Filter { get; set => Adjust(ref field, value); }

    /// <summary>Whether the clip or a one-shot is playing, or waiting for its scheduled start.</summary>
    public bool IsPlaying => m_Voices.Exists(static voice => voice.IsPlaying);

    public bool IsPaused => m_Voices.Exists(static voice => voice.IsPaused);

    /// <summary>The position in frames of the clip, or else of the latest one-shot; 0 once stopped or over.</summary>
    public long FramePosition
    {
        get => Leading?.Position ?? 0;
        set => (Leading ?? OpenClip())?.Position = value;
    }

    /// <summary>The position in seconds.</summary>
    public float Position
    {
        get => Leading is { } voice ? (float)((double)voice.Position / voice.SampleRate) : 0f;
        set
        {
            if ((Leading ?? OpenClip()) is { } voice)
                voice.Position = (long)((double)value * voice.SampleRate);
        }
    }

    private Voice? Leading => m_ClipVoice ?? m_Voices.LastOrDefault();

    /// <summary>Continues when paused; otherwise plays the clip, from the start if it was playing already.</summary>
    public void Play()
    {
        if (IsPaused)
            Resume();
        else
            Cue()?.Play();
    }

    /// <summary>Plays the clip after so many seconds of the mixer's clock.</summary>
    public void PlayDelayed(float seconds) => PlayScheduled(Mixer.Clock + seconds);

    /// <summary>Plays the clip from the moment the mixer's clock shows this time.</summary>
    public void PlayScheduled(double clock) => Cue()?.PlayAt(clock);

    /// <summary>Ends the clip's present playing when the mixer's clock shows this time.</summary>
    public void SetScheduledEnd(double clock) => m_ClipVoice?.StopAt(clock);

    /// <summary>Plays a clip once, over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        foreach (var spent in m_Voices.FindAll(voice => voice is { IsPlaying: false, IsPaused: false }))
            Close(spent);
        Open(clip)?.Play();
    }

    public void Pause() => m_Voices.ForEach(static voice => voice.Pause());

    /// <summary>Continues what was paused, and starts nothing else.</summary>
    public void Resume() => m_Voices.FindAll(static voice => voice.IsPaused).ForEach(static voice => voice.Play());

    /// <summary>Ends the clip and all one-shots.</summary>
    public void Stop()
    {
        while (m_Voices is [.., var voice])
            Close(voice);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>Readies the clip to be started: from a position that was set, otherwise from its beginning.</summary>
    private Voice? Cue()
    {
        if (m_ClipVoice is { IsPlaying: true } or { IsPaused: true })
            m_ClipVoice.Stop();
        return m_ClipVoice ?? OpenClip();
    }

    private Voice? OpenClip()
    {
        m_ClipVoice = Clip is null ? null : Open(Clip);
        m_ClipVoice?.Loops = Loops;
        return m_ClipVoice;
    }

    private Voice? Open(AudioClip clip)
    {
        if (IsDestroyed || Mixer.Open(clip) is not { } voice)
            return null;

        m_Voices.Add(voice);
        Configure(voice);
        return voice;
    }

    private void Close(Voice voice)
    {
        voice.Dispose();
        m_Voices.Remove(voice);
        if (voice == m_ClipVoice)
            m_ClipVoice = null;
    }

    private void Adjust<T>(ref T setting, T value)
    {
        setting = value;
        foreach (var voice in m_Voices)
            Configure(voice);
    }

    private void Configure(Voice voice) =>
        (voice.Volume, voice.Pitch, voice.Filter, voice.Loops) =
        (IsMuted ? 0f : Volume, Pitch, Filter, Loops && voice == m_ClipVoice);
}
