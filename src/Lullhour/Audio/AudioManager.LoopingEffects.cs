using System.Collections;

namespace Lullhour.Audio;

// Effects that loop under a tag until they are stopped.
internal sealed partial class AudioManager
{
    private readonly Dictionary<string, LoopingSFX> m_LoopingSFXs = [];

    /// <summary>The one routine at work on each effect: a fade, or the wait for its end clip.</summary>
    private readonly Dictionary<string, StoppableCoroutine> m_LoopingSFXCoroutines = [];

    /// <summary>The tags that are fading out.</summary>
    private readonly HashSet<string> m_FadingSFXs = [];

    public void PlayLoopingSFX(string tag, string path, float volume, bool fadeIn = true) =>
        PlayLoopingSFX(tag, FindSFX(path), volume, fadeIn);

    public void PlayLoopingSFX(string tag, AudioClip? loopClip, float volume, bool fadeIn) =>
        PlayLoopingSFX(tag, null, loopClip, null, volume, fadeIn);

    public void PlayLoopingSFX(
        string tag, string beginPath, string loopPath, string endPath, float volume, bool fadeIn) =>
        PlayLoopingSFX(tag, FindSFX(beginPath), FindSFX(loopPath), FindSFX(endPath), volume, fadeIn);

    /// <summary>
    /// Starts an effect; one that fades in has no begin or end clip. A tag in use is restarted with its old clips.
    /// </summary>
    public void PlayLoopingSFX(
        string tag, AudioClip? beginClip, AudioClip? loopClip, AudioClip? endClip, float volume, bool fadeIn)
    {
        if (loopClip is null)
            return;

        if (m_LoopingSFXs.TryGetValue(tag, out var effect))
        {
            Log.Warning($"Can't play the looping SFX, \"{tag}\" already exists in the AudioManager.");
        }
        else
        {
            m_LoopingSFXs[tag] = effect = new LoopingSFX(
                tag,
                beginClip is null || fadeIn ? null : Object.Add(new AudioSource { Clip = beginClip }),
                Object.Add(new AudioSource { Clip = loopClip, Loops = true }),
                endClip is null || fadeIn ? null : Object.Add(new AudioSource { Clip = endClip }),
                volume);
            ApplyMute(effect);
        }

        if (m_IsPausedLoopingSFX)
            return;

        effect.Kill();
        StopTagRoutine(tag);
        ApplyMute(effect);
        if (fadeIn && !IsSFXMuted)
            StartTagRoutine(tag, FadeIn(new AudioFadeParams(tag, effect.LoopAudioSource, 0f, volume, false)));
        else
            effect.Play();
    }

    /// <summary>Whether an effect has this tag, heard or not; it has until its end clip or fade is over.</summary>
    public bool IsLoopingSFXPlaying(string sfxName) => m_LoopingSFXs.ContainsKey(sfxName);

    /// <summary>Ends an effect, with a fade or else with its end clip, and removes it once it is quiet.</summary>
    public void StopLoopingSFX(string tag, bool fadeOut)
    {
        if (!m_LoopingSFXs.TryGetValue(tag, out var effect) || m_FadingSFXs.Contains(tag))
            return;

        if (fadeOut && !IsSFXMuted)
        {
            StartTagRoutine(tag, FadeOut(new AudioFadeParams(tag, effect.LoopAudioSource, effect.Volume, 0f, true)));
            return;
        }

        effect.Stop();
        StartTagRoutine(tag, RemoveWhenQuiet(effect));
    }

    public void RemoveLoopingSFX(string tag)
    {
        if (!m_LoopingSFXs.Remove(tag, out var effect))
            return;

        StopTagRoutine(tag);
        effect.Kill();
        effect.Sources.ForEach(source => source.Destroy());
    }

    /// <summary>Cuts every effect off, with no end clip.</summary>
    public void StopAllLoopingSFX() => RemoveAllLoopingSFX();

    public void RemoveAllLoopingSFX()
    {
        foreach (var tag in m_LoopingSFXs.Keys.ToList())
            RemoveLoopingSFX(tag);
    }

    private void ApplyMute(LoopingSFX effect)
    {
        if (IsSFXMuted)
            effect.Mute();
        else
            effect.RestoreVolume();
    }

    private IEnumerator RemoveWhenQuiet(LoopingSFX effect)
    {
        while (effect.Sources.Exists(source => source.IsPlaying || source.IsPaused))
            yield return null;
        RemoveLoopingSFX(effect.Tag);
    }

    private void StartTagRoutine(string tag, IEnumerator routine)
    {
        StopTagRoutine(tag);
        var running = new StoppableCoroutine(this, routine, isPausable: true);

        // Its first step has run by now, and may have removed the effect.
        if (m_LoopingSFXs.ContainsKey(tag))
            m_LoopingSFXCoroutines[tag] = running;
    }

    private void StopTagRoutine(string tag)
    {
        if (m_LoopingSFXCoroutines.Remove(tag, out var routine))
            routine.Stop();
        m_FadingSFXs.Remove(tag);
    }

    /// <summary>One looping effect: the loop, between optional clips that begin and end it.</summary>
    public sealed record LoopingSFX(
        string Tag,
        AudioSource? BeginAudioSource,
        AudioSource LoopAudioSource,
        AudioSource? EndAudioSource,
        float Volume)
    {
        public List<AudioSource> Sources { get; } =
            [.. new[] { BeginAudioSource, LoopAudioSource, EndAudioSource }.OfType<AudioSource>()];

        public void Play()
        {
            if (BeginAudioSource is not { Clip: { } begin })
            {
                LoopAudioSource.Play();
            }
            else if (!BeginAudioSource.IsPlaying && !LoopAudioSource.IsPlaying)
            {
                using var hold = Mixer.Hold();
                BeginAudioSource.Play();
                LoopAudioSource.PlayDelayed(begin.Length);
            }
        }

        /// <summary>Ends the loop and plays the end clip.</summary>
        public void Stop()
        {
            BeginAudioSource?.Stop();
            LoopAudioSource.Stop();
            if (EndAudioSource is { IsPlaying: false })
                EndAudioSource.Play();
        }

        /// <summary>Stops everything, the end clip too.</summary>
        public void Kill() => Sources.ForEach(source => source.Stop());

        public void Pause() => Together(source => source.Pause());

        /// <summary>Goes on from the pause; a loop that was waiting for the begin clip waits out the rest.</summary>
        public void Resume() => Together(source => source.Resume());

        public void Mute() => Together(source => source.Volume = 0f);

        public void RestoreVolume() => Together(source => source.Volume = Volume);

        private void Together(Action<AudioSource> change)
        {
            using var hold = Mixer.Hold();
            Sources.ForEach(change);
        }
    }
}
