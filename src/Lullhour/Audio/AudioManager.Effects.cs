using System.Collections;
using Lullhour.Localization;

namespace Lullhour.Audio;

// Short sounds: effects on a small pool of sources, interface sounds, and narration played as a plain effect.
internal sealed partial class AudioManager
{
    public int m_MaxSFXAudioSource = 10;

    /// <summary>The volume that interface sounds get back when they are unmuted.</summary>
    public float m_CurrentUISFXVolume = 1f;

    /// <summary>Called whenever the voice-over effect is stopped, which every new one does first.</summary>
    public VOSFXCompleteDelegate? voSFXCompleteDelegate;

    private readonly List<AudioSource> m_SFXAudioSourceList = [];
    private readonly AudioSource m_UISFXAudioSource = new();
    private readonly AudioSource m_VOSFXAudioSource = new();
    private Action<bool>? m_OnSFXStatusChanged;
    private Coroutine? m_DelayedSFXCoroutine;
    private int m_CurrentSFXAudioSource = -1;

    public delegate void VOSFXCompleteDelegate();

    /// <summary>Raised with the new muted state; a handler added twice is called once.</summary>
    public event Action<bool>? OnSFXStatusChanged
    {
        add => m_OnSFXStatusChanged = m_OnSFXStatusChanged - value + value;
        remove => m_OnSFXStatusChanged -= value;
    }

    public bool IsSFXMuted { get; private set; }

    public bool IsVOEnabled { get; private set; } = true;

    /// <summary>The volume that effects start at; values outside 0 to 1 are ignored.</summary>
    public float SFXVolume { get; set => field = value is >= 0f and <= 1f ? value : field; } = 1f;

    public float VOSFXVolume { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <summary>Whether voice-over effects are looked for in the language's folder first.</summary>
    public bool UseLocalizedVO { get; set; }

    /// <summary>The folders in which a localized clip is looked for, best first; some may be empty.</summary>
    public static string[] GetLocaleFolders()
    {
        var localization = LocalizationManager.Instance;
        return [localization.Language, localization.BaseLanguage, localization.BaseLanguageFallback];
    }

    public AudioClip? FindSFX(string path) => LoadClip(DEFAULT_SFX_PATH, path);

    public AudioClip? LoadSFXClip(string path, bool isLocalized) => LoadClip(DEFAULT_SFX_PATH, path, isLocalized);

    public AudioClip? FindVO(string path, bool isLocalized) => LoadClip(DEFAULT_VO_PATH, path, isLocalized);

    /// <summary>Silences effects of every kind; the narrator and videos are left alone.</summary>
    public void MuteSFX(bool mute)
    {
        if (mute == IsSFXMuted)
            return;

        IsSFXMuted = mute;
        if (mute)
            SetEffectVolumes(0f, 0f, 0f);
        else
            SetEffectVolumes(VOSFXVolume, m_CurrentUISFXVolume, SFXVolume);
        foreach (var effect in m_LoopingSFXs.Values)
            ApplyMute(effect);
        m_OnSFXStatusChanged?.Invoke(mute);
    }

    public void PlaySFX(AudioClip? clip, float delay = 0f) => PlaySFX(clip, delay, SFXVolume);

    public void PlaySFXatVolume(AudioClip? clip, float volume) => PlaySFX(clip, 0f, volume);

    /// <summary>Plays an effect now or later; a delayed one replaces any that is still waiting.</summary>
    public void PlaySFX(AudioClip? clip, float delay, float volume)
    {
        if (clip is null || m_IsPausedSFX)
            return;

        if (delay <= 0f)
        {
            PlaySFXOnAudioSource(clip, volume);
            return;
        }

        m_DelayedSFXCoroutine?.Stop();
        m_DelayedSFXCoroutine = StartCoroutine(PlayLater());

        IEnumerator PlayLater()
        {
            yield return Wait.Seconds(delay);
            PlaySFXOnAudioSource(clip, volume);
        }
    }

    public void PlaySFX(string path, bool localized, float delay, float volume)
    {
        if (!m_IsPausedSFX)
            PlaySFX(LoadSFXClip(path, localized), delay, volume);
    }

    public void PlayRandomSFX(AudioClip?[] audioClips)
    {
        if (audioClips.Length > 0)
            PlaySFX(audioClips[Chance.Range(0, audioClips.Length)]);
    }

    public void PlayRandomSFX(string[] paths, bool localized, float delay)
    {
        if (paths.Length > 0)
            PlaySFX(paths[Chance.Range(0, paths.Length)], localized, delay, 1f);
    }

    public bool IsSFXPlaying(AudioClip? clip) =>
        m_SFXAudioSourceList.Exists(source => source.Clip == clip && source.IsPlaying);

    public void StopSFX() => m_SFXAudioSourceList.ForEach(source => source.Stop());

    public void StopSFX(AudioClip? clip)
    {
        foreach (var source in m_SFXAudioSourceList.Where(source => source.Clip == clip && source.IsPlaying))
            source.Stop();
    }

    public void PlayUISFX(string path) => PlayUISFX(FindSFX(path), playOneShot: true);

    /// <summary>Plays an interface sound, even while they are paused; one-shots overlap, others cut in.</summary>
    public void PlayUISFX(AudioClip? clip, bool playOneShot)
    {
        if (clip is null)
            return;

        m_UISFXAudioSource.Clip = clip;
        Start(m_UISFXAudioSource, playOneShot);
    }

    public bool IsUISFXPlaying() => m_UISFXAudioSource.IsPlaying;

    public void StopUISFX() => StopAndClear(m_UISFXAudioSource);

    public void PlayVOSFX(string path)
    {
        if (!IsVOSFXPaused && IsVOEnabled)
            PlayVOSFX(FindVO(path, UseLocalizedVO));
    }

    public void PlayVOSFX(AudioClip? clip, float aPercentVolumeAdjustment = 1f)
    {
        if (clip is null || IsVOSFXPaused || !IsVOEnabled)
            return;

        StopVOSFX();
        (m_VOSFXAudioSource.Clip, m_VOSFXAudioSource.Volume) = (clip, VOSFXVolume * aPercentVolumeAdjustment);
        m_VOSFXAudioSource.Play();
    }

    /// <summary>Stops the voice-over effect at once, whether or not a fade is asked for.</summary>
    public void StopVOSFX(bool fadeOut = false)
    {
        StopAndClear(m_VOSFXAudioSource);
        voSFXCompleteDelegate?.Invoke();
    }

    public bool IsVOSFXPlaying() => m_VOSFXAudioSource.IsPlaying;

    public void EnableVO(bool enable)
    {
        if (enable == IsVOEnabled)
            return;

        IsVOEnabled = enable;
        if (!enable && IsVOSFXPlaying())
            StopVOSFX();
        m_VOSFXAudioSource.Volume = enable ? VOSFXVolume : 0f;
    }

    private static AudioClip? LoadClip(string folder, string path, bool isLocalized) =>
        (isLocalized ? GetLocaleFolders() : [])
        .Where(locale => !string.IsNullOrEmpty(locale))
        .Select(locale => Resources.Load<AudioClip>($"{folder}{locale}/{path}"))
        .FirstOrDefault(clip => clip is not null)
        ?? LoadClip(folder, path);

    private void SetEffectVolumes(float voiceOver, float interfaceSounds, float pool)
    {
        (m_VOSFXAudioSource.Volume, m_UISFXAudioSource.Volume) = (voiceOver, interfaceSounds);
        m_SFXAudioSourceList.ForEach(source => source.Volume = pool);
    }

    /// <summary>Reuses the current source when it is free, else takes the next, whatever that one plays.</summary>
    private void PlaySFXOnAudioSource(AudioClip clip, float volume)
    {
        var current = m_SFXAudioSourceList.ElementAtOrDefault(m_CurrentSFXAudioSource);
        if (current is null or { IsPlaying: true } or { IsPaused: true })
            m_CurrentSFXAudioSource++;
        if (m_CurrentSFXAudioSource >= m_MaxSFXAudioSource)
            m_CurrentSFXAudioSource = 0;
        while (m_SFXAudioSourceList.Count <= m_CurrentSFXAudioSource)
            m_SFXAudioSourceList.Add(Object.Add<AudioSource>());

        var source = m_SFXAudioSourceList[m_CurrentSFXAudioSource];
        source.Stop();
        (source.Clip, source.Pitch, source.Volume) = (clip, 1f, IsSFXMuted ? 0f : volume);
        source.Play();
    }
}
