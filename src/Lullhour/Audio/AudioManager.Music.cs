namespace Lullhour.Audio;

// Music plays on a pair of sources, so that one piece can fade into the next; interface music has a third.
internal sealed partial class AudioManager
{
    /// <summary>How far before the end a seek stops, in seconds, so that the piece is still playing after it.</summary>
    private const float SEEK_END_MARGIN = 0.1f;

    public float m_UIMusicVolume = 1f;

    private readonly AudioSource m_MusicAudioSource1 = new();
    private readonly AudioSource m_MusicAudioSource2 = new();
    private readonly AudioSource m_UIMusicAudioSource = new() { Loops = true };
    private Action<bool>? m_OnMusicStatusChanged;
    private float m_CustomMusicVolume;
    private bool m_IsPlayingCustomMusicVolume;

    /// <summary>Raised with the new muted state; a handler added twice is called once.</summary>
    public event Action<bool>? OnMusicStatusChanged
    {
        add => m_OnMusicStatusChanged = m_OnMusicStatusChanged - value + value;
        remove => m_OnMusicStatusChanged -= value;
    }

    public bool IsMusicMuted { get; private set; }

    /// <summary>The volume that music starts at; values outside 0 to 1 are ignored.</summary>
    public float MusicVolume { get; set => field = value is >= 0f and <= 1f ? value : field; } = 1f;

    public AudioSource ActiveMusicAudioSource =>
        m_MusicAudioSource2.IsPlaying ? m_MusicAudioSource2 : m_MusicAudioSource1;

    public AudioClip? PlayingMusicClip => ActiveMusicAudioSource.Clip;

    public string PlayingMusicClipName => PlayingMusicClip?.Name ?? "";

    public bool IsPlayingMusic => m_MusicAudioSource1.IsPlaying || m_MusicAudioSource2.IsPlaying;

    /// <summary>How much of the piece has played, from 0 to 1.</summary>
    public float MusicSeekPosition => PlayingMusicClip is { } clip ? ActiveMusicAudioSource.Position / clip.Length : 0f;

    /// <summary>The volume that the present piece was asked for.</summary>
    private float RequestedMusicVolume => m_IsPlayingCustomMusicVolume ? m_CustomMusicVolume : MusicVolume;

    private AudioSource[] MusicSources => [m_MusicAudioSource1, m_MusicAudioSource2];

    private bool IsOnlyMusic1Playing => m_MusicAudioSource1.IsPlaying && !m_MusicAudioSource2.IsPlaying;

    public void PlayMusic(string path, bool crossFade = true) => PlayMusic(path, crossFade, MusicVolume);

    public void PlayMusic(string path, float volume) => PlayMusic(path, crossFade: true, volume);

    public void PlayMusic(string path, bool crossFade, float volume) => PlayMusic(LoadMusic(path), crossFade, volume);

    public void PlayMusic(AudioClip? clip, bool crossFade = true) => PlayMusic(clip, crossFade, MusicVolume);

    public void PlayMusic(AudioClip? clip, float volume) => PlayMusic(clip, crossFade: true, volume);

    /// <summary>Makes a clip the music; asking for the piece that is playing leaves it alone.</summary>
    public void PlayMusic(AudioClip? clip, bool crossFade, float volume, bool playOneShot = false, int timeSamples = 0)
    {
        if (clip is null)
            return;

        var outgoingVolume = RequestedMusicVolume;
        m_IsPlayingCustomMusicVolume = volume != MusicVolume;
        if (m_IsPlayingCustomMusicVolume)
            m_CustomMusicVolume = volume;

        var isFadingOut = m_MusicFadeOut.IsRunning && m_MusicFadeOut.Params.Source.Clip == clip;
        if (!isFadingOut && MusicSources.Any(source => source.IsPlaying && source.Clip == clip))
            return;

        if (!crossFade || MusicPaused || IsMusicMuted)
        {
            CutToMusic(clip, volume, playOneShot, timeSamples);
            return;
        }

        var (idle, outgoing) = IsOnlyMusic1Playing
            ? (m_MusicAudioSource2, m_MusicAudioSource1)
            : (m_MusicAudioSource1, m_MusicAudioSource2);
        Cue(idle, clip, timeSamples);
        m_MusicFadeOut.Stop();
        if (outgoing.IsPlaying)
            StartFadeOut(m_MusicFadeOut, outgoing, outgoingVolume);
        else
            StopAndClear(outgoing);
        StartFadeIn(m_MusicFadeIn, new AudioFadeParams(null, idle, 0f, volume, playOneShot));
    }

    /// <summary>Plays a piece from so many seconds in, at full volume and without a crossfade.</summary>
    public void PlayMusicAtTime(string path, float time)
    {
        if (LoadMusic(path) is { } clip)
            PlayMusic(clip, crossFade: false, 1f, timeSamples: (int)(clip.Format.SampleRate * time));
    }

    /// <summary>Plays a clip from the point that the present piece has reached.</summary>
    public void PlayMusicInSync(AudioClip? clip, bool crossFade)
    {
        if (clip is null)
            return;

        var position = MusicSources.FirstOrDefault(source => source.IsPlaying)?.Position ?? 0f;
        PlayMusic(clip, crossFade);
        foreach (var source in MusicSources.Where(source => source.Clip?.Length >= position))
            source.Position = position;
    }

    public void StopMusic(bool fadeOut = true)
    {
        m_MusicFadeIn.Stop();
        if (!fadeOut || IsMusicMuted)
        {
            m_MusicFadeOut.Stop();
            StopAndClear(m_MusicAudioSource1);
            StopAndClear(m_MusicAudioSource2);
            return;
        }

        StopAndClear(IsOnlyMusic1Playing ? m_MusicAudioSource2 : m_MusicAudioSource1);
        if (IsPlayingMusic)
            StartFadeOut(m_MusicFadeOut, ActiveMusicAudioSource, ActiveMusicAudioSource.Volume);
    }

    /// <summary>Silences the music and the interface music, which play on unheard.</summary>
    public void MuteMusic(bool mute)
    {
        if (mute == IsMusicMuted)
            return;

        IsMusicMuted = mute;
        m_MusicAudioSource1.Volume = m_MusicAudioSource2.Volume = m_UIMusicAudioSource.Volume =
            mute ? 0f : RequestedMusicVolume;
        m_OnMusicStatusChanged?.Invoke(mute);
    }

    public void SetMusicAsLooping(bool loop) => m_MusicAudioSource1.Loops = m_MusicAudioSource2.Loops = loop;

    /// <summary>Changes the volume of the piece that is playing, unless music is muted.</summary>
    public void SetMusicVolume(float aVolume)
    {
        if (!IsMusicMuted)
            ActiveMusicAudioSource.Volume = aVolume;
    }

    /// <summary>Moves to a fraction of the piece.</summary>
    public void SeekMusicTo(float value)
    {
        if (PlayingMusicClip is { Length: var length })
            ActiveMusicAudioSource.Position = Math.Max(0f, Math.Min(length * value, length - SEEK_END_MARGIN));
    }

    public void PlayUIMusic(string path, bool fadeIn = true) => PlayUIMusic(LoadMusic(path), fadeIn);

    /// <summary>Loops a clip under the interface; one of the same name goes on from where it is.</summary>
    public void PlayUIMusic(AudioClip? clip, bool fadeIn = true)
    {
        if (clip is null)
            return;

        m_UIMusicFadeOut.Stop();
        var source = m_UIMusicAudioSource;
        if (source.Clip?.Name != clip.Name)
        {
            m_UIMusicFadeIn.Stop();
            source.Clip = clip;
            if (fadeIn && !IsMusicMuted)
                StartFadeIn(m_UIMusicFadeIn, new AudioFadeParams(null, source, 0f, m_UIMusicVolume, false));
        }

        if (!m_UIMusicFadeIn.IsRunning)
            SetUIMusicVolume(m_UIMusicVolume);
        PlayUIMusic();
    }

    public void SetUIMusicVolume(float aVolume)
    {
        if (!IsMusicMuted)
            m_UIMusicAudioSource.Volume = aVolume;
    }

    public void StopUIMusic(bool fadeOut = true)
    {
        m_UIMusicFadeIn.Stop();
        if (fadeOut)
            StartFadeOut(m_UIMusicFadeOut, m_UIMusicAudioSource, m_UIMusicAudioSource.Volume);
        else
            StopAndClear(m_UIMusicAudioSource);
    }

    private static AudioClip? LoadMusic(string path) => LoadClip(DEFAULT_MUSIC_PATH, path);

    private static void Cue(AudioSource source, AudioClip clip, int timeSamples)
    {
        source.Stop();
        source.Clip = clip;
        source.FramePosition = timeSamples;
    }

    private static void Start(AudioSource source, bool asOneShot)
    {
        if (asOneShot && source.Clip is { } clip)
            source.PlayOneShot(clip);
        else
            source.Play();
    }

    private void CutToMusic(AudioClip clip, float volume, bool playOneShot, int timeSamples)
    {
        StopMusic(fadeOut: false);
        Cue(m_MusicAudioSource1, clip, timeSamples);
        SetMusicVolume(volume);

        // Paused before any of it is heard, the piece begins when the music is resumed.
        using var hold = Mixer.Hold();
        Start(m_MusicAudioSource1, playOneShot);
        if (MusicPaused)
            m_MusicAudioSource1.Pause();
    }
}
