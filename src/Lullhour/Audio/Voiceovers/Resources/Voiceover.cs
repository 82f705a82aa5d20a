using System.Runtime.CompilerServices;
using Lullhour.Audio;

namespace PimsyStudios.Voiceovers.VoiceoverResources;

/// <summary>One narrated line, whose clip is found in the folder of the current language.</summary>
internal sealed class Voiceover(string assetName) : VoiceoverResource(assetName)
{
    private const string AUDIOCLIP_PATH_FORMAT = "Audio/VO/{0}";
    private const string LOCALIZED_AUDIOCLIP_PATH_FORMAT = "Audio/VO/{0}/{1}";

    private AudioClip? m_AudioClip;
    private AudioClip? m_LocalizedAudioClip;

    /// <summary>The folders that were searched for <see cref="m_LocalizedAudioClip"/>.</summary>
    private string?[] m_SearchedLocales = [];

    /// <summary>The clip's file name; the asset's name unless given.</summary>
    public string AudioClipName { get => string.IsNullOrEmpty(field) ? AssetName : field; set; }

    /// <summary>Whether each language has a clip of its own.</summary>
    public bool IsLocalized { get; init; } = true;

    protected override ITuple Identity => (base.Identity, IsLocalized);

    /// <summary>Has this clip played in every language.</summary>
    public void SetAudioClip(AudioClip? clip)
    {
        m_AudioClip = clip;
        if (clip is not null)
            AudioClipName = clip.Name;
    }

    public override void OnEnded() => m_AudioClip?.Unload();

    protected override void OnDisable() => m_AudioClip?.Unload();

    protected override AudioClip? GetAudioClip() =>
        m_AudioClip ?? GetLocalizedAudioClip() ?? (m_AudioClip = Load(AUDIOCLIP_PATH_FORMAT, AudioClipName));

    private static AudioClip? Load(string pathFormat, params object?[] parts) =>
        Resources.Load<AudioClip>(string.Format(pathFormat, parts));

    private AudioClip? GetLocalizedAudioClip()
    {
        if (!IsLocalized)
            return null;

        string?[] locales = [LocaleOverride, .. AudioManager.GetLocaleFolders()];
        if (!locales.SequenceEqual(m_SearchedLocales))
        {
            m_SearchedLocales = locales;
            m_LocalizedAudioClip = locales.Where(locale => !string.IsNullOrEmpty(locale))
                .Select(locale => Load(LOCALIZED_AUDIOCLIP_PATH_FORMAT, locale, AudioClipName))
                .FirstOrDefault(clip => clip is not null);
        }

        return m_LocalizedAudioClip;
    }
}
