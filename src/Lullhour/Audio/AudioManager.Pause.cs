namespace Lullhour.Audio;

// Pausing, channel by channel. A paused channel refuses new sounds, except that interface sounds always play.
internal sealed partial class AudioManager
{
    private bool m_IsPausedLoopingSFX;
    private bool m_IsPausedSFX;
    private bool m_IsPausedUISFX;
    private bool m_IsHandlingApplicationPause;

    /// <summary>Whether new music is held back; setting this pauses or resumes nothing.</summary>
    public bool MusicPaused { get; set; }

    public bool IsVOSFXPaused { get; private set; }

    /// <summary>Whether everything pauses while the app is without focus.</summary>
    public bool ShouldHandleFocusChange { get; set; }

    public void PauseAll()
    {
        PauseAllLoopingSFX();
        PauseMusic();
        PauseSFX();
        PauseUIMusic();
        PauseUISFX();
        PauseVOSFX();
    }

    public void ResumeAll()
    {
        ResumeAllLoopingSFX();
        PlayMusic();
        ResumeSFX();
        PlayUIMusic();
        ResumeUISFX();
        ResumeVOSFX();
    }

    public void PauseMusic()
    {
        m_MusicAudioSource1.Pause();
        m_MusicAudioSource2.Pause();
        MusicPaused = true;
    }

    /// <summary>Resumes the music.</summary>
    public void PlayMusic()
    {
        m_MusicAudioSource1.Resume();
        m_MusicAudioSource2.Resume();
        MusicPaused = false;
    }

    public void PauseUIMusic() => m_UIMusicAudioSource.Pause();

    /// <summary>Resumes the interface music.</summary>
    public void PlayUIMusic()
    {
        if (!m_UIMusicAudioSource.IsPlaying)
            m_UIMusicAudioSource.Play();
    }

    public void PauseSFX() => m_IsPausedSFX = SetPaused(m_IsPausedSFX, true, m_SFXAudioSourceList);

    public void ResumeSFX() => m_IsPausedSFX = SetPaused(m_IsPausedSFX, false, m_SFXAudioSourceList);

    /// <summary>Resumes the effects.</summary>
    public void PlaySFX() => ResumeSFX();

    public void PauseUISFX() => m_IsPausedUISFX = SetPaused(m_IsPausedUISFX, true, m_UISFXAudioSource);

    public void ResumeUISFX() => m_IsPausedUISFX = SetPaused(m_IsPausedUISFX, false, m_UISFXAudioSource);

    public void PauseVOSFX() => IsVOSFXPaused = SetPaused(IsVOSFXPaused, true, m_VOSFXAudioSource);

    public void ResumeVOSFX() => IsVOSFXPaused = SetPaused(IsVOSFXPaused, false, m_VOSFXAudioSource);

    /// <summary>Pauses or resumes every kind of effect but the looping ones.</summary>
    public void PauseAllSFX(bool aIsPaused)
    {
        m_IsPausedSFX = SetPaused(m_IsPausedSFX, aIsPaused, m_SFXAudioSourceList);
        m_IsPausedUISFX = SetPaused(m_IsPausedUISFX, aIsPaused, m_UISFXAudioSource);
        IsVOSFXPaused = SetPaused(IsVOSFXPaused, aIsPaused, m_VOSFXAudioSource);
    }

    public void PauseAllLoopingSFX()
    {
        if (m_IsPausedLoopingSFX)
            return;

        m_IsPausedLoopingSFX = true;
        foreach (var effect in m_LoopingSFXs.Values)
            effect.Pause();
    }

    public void ResumeAllLoopingSFX()
    {
        if (!m_IsPausedLoopingSFX)
            return;

        m_IsPausedLoopingSFX = false;
        foreach (var effect in m_LoopingSFXs.Values)
        {
            ApplyMute(effect);
            effect.Resume();
        }
    }

    /// <summary>Resumes the looping effects.</summary>
    public void PlayAllLoopingSFX() => ResumeAllLoopingSFX();

    public void PauseLoopingSFX(string tag) => m_LoopingSFXs.GetValueOrDefault(tag)?.Pause();

    public void ResumeLoopingSFX(string tag) => m_LoopingSFXs.GetValueOrDefault(tag)?.Resume();

    // The global pause spares the music and the interface.
    void IPausable.OnPause()
    {
        PauseSFX();
        PauseAllLoopingSFX();
        PauseVOSFX();
    }

    void IPausable.OnResume()
    {
        ResumeSFX();
        PlayAllLoopingSFX();
        ResumeVOSFX();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!ShouldHandleFocusChange)
            return;

        if (!hasFocus && !PauseManager.Instance.IsPaused)
        {
            m_IsHandlingApplicationPause = true;
            PauseAll();
        }
        else if (hasFocus && m_IsHandlingApplicationPause)
        {
            m_IsHandlingApplicationPause = false;
            ResumeAll();
        }
    }

    /// <summary>Pauses or resumes a channel's sources unless it is in that state, and gives the new state.</summary>
    private static bool SetPaused(bool wasPaused, bool isPaused, params List<AudioSource> sources)
    {
        if (isPaused && !wasPaused)
            sources.ForEach(source => source.Pause());
        else if (!isPaused && wasPaused)
            sources.ForEach(source => source.Resume());
        return isPaused;
    }

    private void JoinGlobalPause()
    {
        PauseManager.Sound = this;
        if (PauseManager.Instance.IsPaused)
            PauseManager.Sound.OnPause();
    }
}
