using System.Collections;
using System.Globalization;

namespace Lullhour.Audio;

// Music asked for by name, with volumes as text, the way a document or a message gives them.
internal sealed partial class AudioManager
{
    public float m_BackgroundMusicVolume = 1f;

    private Coroutine? m_TwoPieceCoroutine;

    public void PlayBackgroundMusic(string aMusicName) => PlayBackgroundMusic(aMusicName, m_BackgroundMusicVolume, 0f);

    public void PlayBackgroundMusic(string aMusicName, string aVolumeAdjustmentPercentage) =>
        PlayBackgroundMusic(aMusicName, m_BackgroundMusicVolume, ParseVolume(aVolumeAdjustmentPercentage));

    /// <summary>Fades to a piece unless it is loaded; the adjustment counts when above 0 and at most 1.</summary>
    public void PlayBackgroundMusic(string musicName, float aVolume, float aVolumeAdjustmentPercentage)
    {
        var adjustment = aVolumeAdjustmentPercentage is > 0f and <= 1f ? aVolumeAdjustmentPercentage : 1f;
        if (MusicSources.All(source => source.Clip?.Name != musicName))
            PlayMusic(musicName, aVolume * adjustment);
    }

    /// <summary>Fades back to a piece when another has taken its place; silence is left as it is.</summary>
    public void ResetBackgroundMusic(string musicName)
    {
        if (MusicSources.Any(source => source.Clip is { } clip && clip.Name != musicName))
            PlayMusic(musicName, m_BackgroundMusicVolume);
    }

    /// <summary>Plays one piece once, then another.</summary>
    public void PlayTwoBackgroundMusic(string musicPlayOnce, string musicPlayLoop) =>
        StartTwoPieces(musicPlayOnce, musicPlayLoop, m_BackgroundMusicVolume, m_BackgroundMusicVolume);

    public void PlayTwoBackgroundMusic(
        string musicPlayOnce, string musicPlayLoop, string volumeMusicOnceStr, string volumeMusicLoopStr) =>
        StartTwoPieces(musicPlayOnce, musicPlayLoop, ParseVolume(volumeMusicOnceStr), ParseVolume(volumeMusicLoopStr));

    /// <summary>Plays two pieces, each at a fraction of the background volume; an empty text means all of it.</summary>
    public void PlayTwoBackgroundMusicPercentAdjust(
        string aMusicPlayOnce,
        string aMusicPlayLoop,
        string aPercentVolumeMusicOnceStr,
        string aPercentVolumeMusicLoopStr)
    {
        StartTwoPieces(
            aMusicPlayOnce, aMusicPlayLoop, Adjusted(aPercentVolumeMusicOnceStr), Adjusted(aPercentVolumeMusicLoopStr));

        float Adjusted(string text) => m_BackgroundMusicVolume * (string.IsNullOrEmpty(text) ? 1f : ParseVolume(text));
    }

    public void PlayBackgroundMusicOnce(string musicPlayOnce)
    {
        m_TwoPieceCoroutine?.Stop();
        var clip = Resources.Load<AudioClip>(DEFAULT_MUSIC_PATH + musicPlayOnce);
        PlayMusic(clip, crossFade: true, m_BackgroundMusicVolume, playOneShot: true);
    }

    private static float ParseVolume(string text) => float.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture);

    private void StartTwoPieces(string onceName, string loopName, float onceVolume, float loopVolume)
    {
        m_TwoPieceCoroutine?.Stop();
        m_TwoPieceCoroutine = StartCoroutine(PlayTwoPieces(onceName, loopName, onceVolume, loopVolume));
    }

    private IEnumerator PlayTwoPieces(string onceName, string loopName, float onceVolume, float loopVolume)
    {
        if (LoadMusic(onceName) is not { } once)
            yield break;

        PlayMusic(once, crossFade: true, onceVolume, playOneShot: true);
        yield return Wait.Seconds(once.Length);

        if (MusicSources.FirstOrDefault(source => source.Clip is not null) is { } held && held.Clip?.Name != loopName)
        {
            held.Stop();
            PlayMusic(loopName, loopVolume);
        }
    }
}
