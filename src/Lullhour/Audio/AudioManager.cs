using Lullhour.Settings;

namespace Lullhour.Audio;

/// <summary>
/// Plays everything the app itself sounds: music, effects, narration and the sound of videos. The library's stories
/// and songs do not pass through here; they have the native audio player.
/// </summary>
internal sealed partial class AudioManager : Component, IPausable
{
    public const string DEFAULT_SFX_PATH = "Audio/SFX/";
    public const string DEFAULT_VO_PATH = "Audio/VO/";
    public const string DEFAULT_MUSIC_PATH = "Audio/Music/";

    private static AudioManager? m_Instance;
    private static bool m_IsDestroyed;

    public float m_VideoAudioVolume = 1f;

    /// <summary>The child that carries the music sources; null on a duplicate, which is never set up.</summary>
    private SceneObject? m_MusicChild;

    /// <summary>The manager, created on first use; none once it has been destroyed or the app is quitting.</summary>
    public static AudioManager? Instance =>
        m_IsDestroyed ? null : m_Instance ??= PersistentComponent.FindOrCreate<AudioManager>();

    /// <summary>Whether there is no manager; asking creates none.</summary>
    public static bool IsInstanceNull => m_Instance is null;

    /// <summary>Where the voice-over manager plays its lines, unless told otherwise.</summary>
    public AudioSource NarratorAudioSource { get; } = new();

    public AudioSource VideoAudioSource { get; } = new();

    /// <summary>Takes over the user's switches, without touching any volume.</summary>
    public void Initialize()
    {
        IsMusicMuted = !UserPreferences.MusicEnabled;
        IsSFXMuted = !UserPreferences.SoundEffectsEnabled;
        IsVOEnabled = UserPreferences.VoiceoversEnabled;
        UseLocalizedVO = true;
    }

    /// <summary>Stops the effects and both kinds of music at once.</summary>
    public void StopAllAudio()
    {
        StopAllLoopingSFX();
        StopSFX();
        StopMusic(fadeOut: false);
        StopUIMusic(fadeOut: false);
    }

    /// <summary>Gives every channel that is not muted its usual volume.</summary>
    public void ResetVolume()
    {
        if (!IsMusicMuted)
        {
            m_MusicAudioSource1.Volume = m_MusicAudioSource2.Volume = MusicVolume;
            m_UIMusicAudioSource.Volume = m_UIMusicVolume;
        }

        if (!IsSFXMuted)
            SetEffectVolumes(VOSFXVolume, SFXVolume, SFXVolume);
        NarratorAudioSource.Volume = SFXVolume;
    }

    public void PlayVideoSource(AudioClip? clip, bool looping)
    {
        VideoAudioSource.Stop();
        (VideoAudioSource.Clip, VideoAudioSource.Loops) = (clip, looping);
        VideoAudioSource.Play();
    }

    public void StopVideoSource() => VideoAudioSource.Stop();

    public void PauseVideoSource() => VideoAudioSource.Pause();

    public void ResumeVideoSource() => VideoAudioSource.Resume();

    protected override void OnCreate()
    {
        if (m_Instance is not null)
            return;

        m_Instance = this;
        m_CustomMusicVolume = MusicVolume;
        ShouldHandleFocusChange = true;

        m_MusicChild = new SceneObject("MusicSources").WithChildren(
            new SceneObject("Music1").With(m_MusicAudioSource1),
            new SceneObject("Music2").With(m_MusicAudioSource2),
            new SceneObject("UIMusic").With(m_UIMusicAudioSource));
        m_MusicChild.SetParent(Object);
        Object.With(m_VOSFXAudioSource, m_UISFXAudioSource, NarratorAudioSource, VideoAudioSource);
        VideoAudioSource.Volume = m_VideoAudioVolume;
        ResetVolume();
        Stage.Persist(Object);
        JoinGlobalPause();
    }

    protected override void OnQuit()
    {
        if (m_MusicChild is null)
            return;

        (m_IsDestroyed, m_Instance) = (true, null);
        RemoveAllLoopingSFX();
    }

    protected override void OnDestroy()
    {
        if (m_MusicChild is null)
            return;

        StopAllCoroutines();
        StopAllLoopingSFX();
        (m_IsDestroyed, m_Instance) = (true, null);
        PauseManager.Sound = null;
        m_SFXAudioSourceList.Clear();
        m_OnMusicStatusChanged = m_OnSFXStatusChanged = null;
    }

    /// <summary>Looks for a clip in its usual folder, then at the path as it stands.</summary>
    private static AudioClip? LoadClip(string folder, string path) =>
        Resources.Load<AudioClip>(folder + path) ?? Resources.Load<AudioClip>(path);

    private static void StopAndClear(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
    }
}
