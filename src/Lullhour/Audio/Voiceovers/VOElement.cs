using PimsyStudios.Voiceovers;
using PimsyStudios.Voiceovers.VoiceoverResources;

namespace Lullhour.Audio;

/// <summary>A button or row that plays one voice-over and shows how far it has got.</summary>
internal sealed class VOElement : Component
{
    public VoiceoverResource? m_VOResource;

    /// <summary>Shows the voice-over's name.</summary>
    public Label? m_Text;

    /// <summary>Fills up while the line is spoken.</summary>
    public Image? m_FillImage;

    /// <summary>Is shown once the line has been played from somewhere else.</summary>
    public Component? m_Checkmark;

    private AudioSource? m_NarratorAudioSource;
    private string? m_LanguageOverride;
    private bool m_IsPlaying;
    private bool m_InitiatedPlay;

    public void OnButtonPress()
    {
        if (m_VOResource is null)
            return;

        m_InitiatedPlay = true;
        VoiceoverManager.Instance.Play(
            m_VOResource, OnStart, OnEnd, onInterrupt: OnEnd, localeOverride: m_LanguageOverride);
    }

    /// <summary>Cuts the line short, if it is being spoken or waiting to be.</summary>
    public void Stop()
    {
        if (!VoiceoverManager.IsInstanceNull && m_VOResource is not null)
            VoiceoverManager.Instance.Stop(m_VOResource);
    }

    public void Setup(VoiceoverResource? resource, bool hasPlayed)
    {
        m_VOResource = resource;
        SetChecked(hasPlayed);
        UpdateText();
        Object.SetActive(true);
    }

    public void SetChecked(bool isChecked) => m_Checkmark?.Object.SetActive(isChecked);

    public void UpdateText() => UpdateText(m_VOResource);

    /// <summary>Names the element, and its text, after a voice-over.</summary>
    public void UpdateText(VoiceoverResource? resource)
    {
        var name = string.IsNullOrEmpty(resource?.Name) ? resource?.AssetName : resource.Name;
        if (string.IsNullOrEmpty(name))
            return;

        Object.Name = name;
        m_Text?.Text = name;
    }

    /// <summary>Has the line played from this locale's folder from now on.</summary>
    public void LanguageChanged(string? newLanguage) => m_LanguageOverride = newLanguage;

    protected override void OnCreate()
    {
        VoiceoverManager.VoiceoverStarted += OnVOPlayed;
        m_NarratorAudioSource = AudioManager.Instance?.NarratorAudioSource;
        if (m_FillImage is { Sprite: null })
            (m_FillImage.Sprite, m_FillImage.FillAmount) = (new BoxSprite(0), 0f);
    }

    protected override void OnDestroy() => VoiceoverManager.VoiceoverStarted -= OnVOPlayed;

    protected override void OnFrame()
    {
        if (m_IsPlaying)
            m_FillImage?.FillAmount = m_NarratorAudioSource?.Position / m_NarratorAudioSource?.Clip?.Length ?? 0f;
    }

    private void OnStart(VoiceoverResource? resource) => m_IsPlaying = true;

    private void OnEnd(VoiceoverResource? resource)
    {
        m_FillImage?.FillAmount = 0f;
        m_InitiatedPlay = m_IsPlaying = false;
    }

    private void OnVOPlayed(ManagedVoiceover voiceover)
    {
        if (!m_InitiatedPlay && voiceover.Resource.Name == m_VOResource?.Name)
            SetChecked(true);
    }
}
