using Lullhour.Native;

namespace Lullhour.Desktop.Native;

/// <summary>
/// Plays the library on a voice of the mixer. No scene owns that voice, so it goes on through changes of screen and
/// while the window is unfocused or minimised.
/// </summary>
internal sealed class DesktopAudioPlayer : INativeAudioPlayer
{
    private const int SkipSeconds = 15;

    // A recording made to be looped has no soft start or end of its own, and a sudden silence wakes a child.
    private const float LoopFadeInSeconds = 1.5f;
    private const float LoopFadeOutSeconds = 10f;

    private Voice? m_Voice;
    private float m_FadeInSeconds;
    private float m_Volume = 1f;
    private int m_Rate = 1;

    public bool IsPlaying => m_Voice is { IsPlaying: true };

    public bool IsRepeating { get; private set; }

    public void Initialize() => Unload();

    public void LoadAudioFile(string path)
    {
        Unload();
        m_Voice = AudioClip.TryFromFile(path) is { } clip ? Mixer.Open(clip) : null;
        ApplySettings();
    }

    public void SetLoops(int loops)
    {
        m_Voice?.Passes = loops;
        m_Voice?.FadeOutSeconds = loops > 1 ? LoopFadeOutSeconds : 0f;
    }

    public void PlayPause()
    {
        if (IsPlaying)
            m_Voice?.Pause();
        else
            m_Voice?.Play(Math.Max(m_FadeInSeconds, m_Voice.Passes > 1 ? LoopFadeInSeconds : 0f));
    }

    public void Stop() => m_Voice?.Stop();

    public void SkipForward() => Skip(SkipSeconds);

    public void SkipBackward() => Skip(-SkipSeconds);

    public void ToggleRepeat()
    {
        IsRepeating = !IsRepeating;
        ApplySettings();
    }

    public int GetCurrentTime() => ToMilliseconds(m_Voice?.Position ?? 0);

    public int GetDuration() => ToMilliseconds(m_Voice?.Length ?? 0);

    public void SetFadeInDuration(float seconds) => m_FadeInSeconds = seconds;

    public void SetVolume(float volume)
    {
        m_Volume = volume;
        ApplySettings();
    }

    public void SetPlaybackRate(int rate)
    {
        m_Rate = Math.Max(1, rate);
        ApplySettings();
    }

    private void Unload()
    {
        m_Voice?.Dispose();
        m_Voice = null;
    }

    private void ApplySettings()
    {
        if (m_Voice is { } voice)
            (voice.Loops, voice.Volume, voice.Pitch) = (IsRepeating, m_Volume, m_Rate);
    }

    private void Skip(long seconds)
    {
        using var hold = Mixer.Hold();
        m_Voice?.Position += seconds * m_Voice.SampleRate;
    }

    private int ToMilliseconds(long frames) =>
        m_Voice is null ? 0 : int.CreateSaturating(frames * 1000 / m_Voice.SampleRate);
}
