using Lullhour.Settings;
using PimsyStudios.Voiceovers.VoiceoverResources;

namespace PimsyStudios.Voiceovers;

/// <summary>One scheduled playing of a voice-over. Two are equal when their resources are.</summary>
internal sealed class ManagedVoiceover
{
    public ManagedVoiceover(VoiceoverResource resource, string? localeOverride)
    {
        Resource = resource.Copy();
        Resource.LocaleOverride = localeOverride;
        Resource.Enable();
        DisableDuration = resource.DisableDuration;
    }

    /// <summary>This playing's own copy of the resource, which every callback is given.</summary>
    public VoiceoverResource Resource { get; }

    public AudioSource? AudioSource { get; set; }

    public Action<VoiceoverResource?>? OnStart { get; set; }

    public Action<VoiceoverResource?>? OnEnd { get; set; }

    public Action<VoiceoverResource?>? OnPause { get; set; }

    public Action<VoiceoverResource?>? OnResume { get; set; }

    public Action<VoiceoverResource?>? OnInterrupt { get; set; }

    public Action<VoiceoverResource?>? OnIgnore { get; set; }

    public bool IsPlaying => AudioSource is { IsPlaying: true };

    public bool IsForced => Resource.IsForced;

    public float DelayDuration => Resource.DelayDuration;

    /// <summary>The resource's cool-down, unless the line was drawn from a set that gave it its own.</summary>
    public float DisableDuration { get; set; }

    public float PlaybackDuration => Resource.PlaybackDuration;

    public float PostPlaybackDelayDuration => Resource.PostPlaybackDelayDuration;

    /// <summary>The seconds it has been pending.</summary>
    public float DelayTime { get; set; }

    /// <summary>The seconds it has been cooling down.</summary>
    public float DisableTime { get; set; }

    /// <summary>The seconds it has been playing.</summary>
    public float PlaybackTime { get; set; }

    public override bool Equals(object? obj) => obj is ManagedVoiceover other && Resource == other.Resource;

    public override int GetHashCode() => Resource.GetHashCode();

    public void Reset() => DelayTime = DisableTime = PlaybackTime = 0f;

    /// <summary>Forgets every callback but the one for being ignored.</summary>
    public void ClearCallbacks() => OnStart = OnEnd = OnInterrupt = OnPause = OnResume = null;

    public void Destroy()
    {
        Resource.Disable();
        ClearCallbacks();
    }

    public void OnStarted()
    {
        OnStart?.Invoke(Resource);
        Resource.OnStarted();
    }

    public void OnEnded()
    {
        OnEnd?.Invoke(Resource);
        Resource.OnEnded();
    }

    public void OnInterrupted() => OnInterrupt?.Invoke(Resource);

    public void OnIgnored() => OnIgnore?.Invoke(Resource);

    public void Play()
    {
        if (AudioSource is null || Resource.AudioClip is not { } clip)
            return;

        AudioSource.Stop();
        (AudioSource.Clip, AudioSource.Volume) = (clip, UserPreferences.VoiceoversEnabled ? 1f : 0f);
        AudioSource.PlayScheduled(Mixer.Clock + 1.0 / AudioMixer.SampleRate);
        ScheduleEnd();
    }

    public void Stop() => AudioSource?.Stop();

    public void Pause()
    {
        AudioSource?.Pause();
        AudioSource?.SetScheduledEnd(double.MaxValue);
        OnPause?.Invoke(Resource);
    }

    public void Resume()
    {
        AudioSource?.Resume();
        ScheduleEnd();
        OnResume?.Invoke(Resource);
    }

    private void ScheduleEnd()
    {
        if (AudioSource is not { Clip: { } clip })
            return;

        using var hold = Mixer.Hold();
        AudioSource.SetScheduledEnd(Mixer.Clock + clip.Format.Seconds - AudioSource.Position);
    }
}
