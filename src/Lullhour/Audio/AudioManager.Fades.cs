using System.Collections;

namespace Lullhour.Audio;

// Fades and ducking, both on scaled frame time.
internal sealed partial class AudioManager
{
    public float m_defaultFadeTime = 1f;

    private readonly FadeSlot m_MusicFadeIn = new();
    private readonly FadeSlot m_MusicFadeOut = new();
    private readonly FadeSlot m_UIMusicFadeIn = new();
    private readonly FadeSlot m_UIMusicFadeOut = new();
    private Coroutine? m_DuckingCoroutine;
    private DuckMusicParams m_DuckingParams;

    /// <summary>The seconds that every fade takes; values of 0 or less are ignored.</summary>
    public float FadeTime { get; set => field = value > 0f ? value : field; } = 1f;

    public void ResetFadeTime() => FadeTime = m_defaultFadeTime;

    public void FadeMusicVolume(float initialVolume, float fadeVolume)
    {
        var fade = new AudioFadeParams(null, ActiveMusicAudioSource, initialVolume, fadeVolume, false);
        if (!IsMusicMuted)
            StartFadeIn(m_MusicFadeIn, fade);
    }

    /// <summary>Lowers the music and raises it again, to be back where it was when the interval is over.</summary>
    public void DuckMusic(float duckedVolume, float duckingInterval, float volumeChangePerSecond)
    {
        CancelMusicDuckingCoroutine();

        // Muted, the source says 0, and music unmuted meanwhile would be brought back to that.
        var volume = IsMusicMuted ? RequestedMusicVolume : ActiveMusicAudioSource.Volume;
        var transition = (volume - duckedVolume) / volumeChangePerSecond;
        m_DuckingParams = new DuckMusicParams(
            volume, transition, duckingInterval - 2f * transition, duckedVolume, volumeChangePerSecond);
        m_DuckingCoroutine = StartCoroutine(Duck(m_DuckingParams));
    }

    public void CancelMusicDuckingCoroutine()
    {
        if (m_DuckingCoroutine is not { IsDone: false })
            return;

        SetMusicVolume(m_DuckingParams.InitialVolume);
        m_DuckingCoroutine.Stop();
    }

    /// <summary>Plays an effect and keeps the music low for as long as it lasts.</summary>
    public void PlaySFXWithMusicDucking(AudioClip? clip, float duckedVolume, float volumeChangePerSecond)
    {
        if (clip is null)
        {
            Log.Warning("Requested to play null clip!");
            return;
        }

        DuckMusic(duckedVolume, clip.Length, volumeChangePerSecond);
        PlaySFX(clip);
    }

    private void StartFadeIn(FadeSlot slot, AudioFadeParams fade) => slot.Start(this, fade, FadeIn(fade));

    private void StartFadeOut(FadeSlot slot, AudioSource source, float fromVolume)
    {
        var fade = new AudioFadeParams(null, source, fromVolume, 0f, true);
        slot.Start(this, fade, FadeOut(fade));
    }

    private IEnumerator FadeIn(AudioFadeParams fade)
    {
        if (fade.Source.Clip is null)
            yield break;

        // The volume comes first: the sound device does not wait for the frame to end.
        SetFadeVolume(fade, 0f);
        if (!fade.Source.IsPlaying)
            Start(fade.Source, asOneShot: fade.StopOnEnd);
        for (var timer = Time.Delta; SetFadeVolume(fade, timer); timer += Time.Delta)
            yield return null;

        if (fade.Tag is not null)
            StopTagRoutine(fade.Tag);
    }

    private IEnumerator FadeOut(AudioFadeParams fade)
    {
        if (fade.Source.Clip is null)
            yield break;

        if (fade.Tag is not null)
            m_FadingSFXs.Add(fade.Tag);
        for (var timer = Time.Delta; SetFadeVolume(fade, timer); timer += Time.Delta)
            yield return null;

        StopAndClear(fade.Source);
        if (fade.Tag is not null)
            RemoveLoopingSFX(fade.Tag);
    }

    /// <summary>Sets the volume that a fade has so many seconds in, and says whether it has further to go.</summary>
    private bool SetFadeVolume(AudioFadeParams fade, float timer)
    {
        var isMuted = fade.Tag is null ? IsMusicMuted : IsSFXMuted;
        fade.Source.Volume = isMuted ? 0f : Scalar.Lerp(fade.InitialVolume, fade.EndVolume, timer / FadeTime);
        return timer < FadeTime;
    }

    private IEnumerator Duck(DuckMusicParams duck)
    {
        var (high, ramp, held, low, _) = duck;
        var time = Time.Delta;
        for (; time < ramp; time += Time.Delta)
        {
            SetMusicVolume(Scalar.Lerp(high, low, time / ramp));
            yield return null;
        }

        SetMusicVolume(low);
        yield return Wait.Seconds(held);

        for (time += held + Time.Delta; time < held + 2f * ramp; time += Time.Delta)
        {
            SetMusicVolume(Scalar.Lerp(low, high, (time - held - ramp) / ramp));
            yield return null;
        }

        SetMusicVolume(high);
    }

    /// <summary>One fade of one source.</summary>
    /// <param name="Tag">The looping effect that fades; none for music.</param>
    /// <param name="StopOnEnd">Set on every fade-out; on a fade-in, it starts the clip as a one-shot.</param>
    private readonly record struct AudioFadeParams(
        string? Tag, AudioSource Source, float InitialVolume, float EndVolume, bool StopOnEnd);

    /// <summary>One ducking: a ramp down, a hold and a ramp up, with times in seconds.</summary>
    private readonly record struct DuckMusicParams(
        float InitialVolume, float TransitionTime, float DuckedTime, float DuckedVolume, float VolumeChangePerSecond);

    /// <summary>Room for one fade at a time.</summary>
    private sealed class FadeSlot
    {
        private Coroutine? m_Coroutine;

        public AudioFadeParams Params { get; private set; }

        public bool IsRunning => m_Coroutine is { IsDone: false };

        public void Start(Component owner, AudioFadeParams fade, IEnumerator routine)
        {
            Stop();
            Params = fade;
            m_Coroutine = owner.StartCoroutine(routine);
        }

        public void Stop() => m_Coroutine?.Stop();
    }
}
