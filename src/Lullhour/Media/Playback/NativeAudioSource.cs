/*
 * Wraps an engine AudioSource, which is added to the same object on creation, and plays files
 * through it. Loading also starts playback, and the address is kept so that PlayPause can start
 * the file again after a stop.
 */
namespace Lullhour.Media;

/// <summary>Plays a file on an audio source of its own object. Times are whole seconds.</summary>
internal sealed class NativeAudioSource : Component
{
    public const string FILE_SCHEME = "file://";

    private const float SKIP_SECONDS = 15f;

    private readonly AudioSource m_AudioSource = new();
    private string m_AudioPath = "";

    public bool IsPlaying => m_AudioSource.IsPlaying;

    /// <summary>Plays the file at this address from its start.</summary>
    public void LoadAudioFile(string url)
    {
        m_AudioPath = url;
        m_AudioSource.Clip = AudioClip.TryFromFile(
            url.StartsWith(FILE_SCHEME, StringComparison.Ordinal) ? url[FILE_SCHEME.Length..] : url);
        m_AudioSource.Play();
    }

    public void PlayPause()
    {
        if (IsPlaying)
            Stop();
        else
            LoadAudioFile(m_AudioPath);
    }

    public void Stop() => m_AudioSource.Stop();

    public void SkipForward() => m_AudioSource.Position += SKIP_SECONDS;

    public void SkipBackward() => m_AudioSource.Position -= SKIP_SECONDS;

    public void Loop(bool looping) => m_AudioSource.Loops = looping;

    public bool IsRepeating() => m_AudioSource.Loops;

    /// <summary>
    /// The cast drops the fraction, so 59.9 seconds reads as 59.
    /// </summary>
    public int GetCurrentTime() => (int)m_AudioSource.Position;

    /// <summary>
    /// Without a clip the length is 0.
    /// </summary>
    public int GetDuration() => (int)(m_AudioSource.Clip?.Length ?? 0f);

    protected override void OnCreate() => Object.Add(m_AudioSource);
}
