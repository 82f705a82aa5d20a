using System.Runtime.CompilerServices;

namespace PimsyStudios.Voiceovers.VoiceoverResources;

/// <summary>Something to narrate, with the rules by which it competes with other lines. Times are seconds.</summary>
internal abstract class VoiceoverResource : Asset
{
    private const int ARBITRARY_PRIME_1 = 17;
    private const int ARBITRARY_PRIME_2 = 23;

    protected VoiceoverResource(string assetName) => base.Name = Name = assetName;

    public enum ePriority
    {
        DEFAULT = 0,
        VERY_LOW = -2000,
        LOW = -1000,
        MEDIUM = 0,
        HIGH = 1000,
        VERY_HIGH = 2000,
    }

    /// <summary>What the line is known by: the asset's name, unless changed since the last reset.</summary>
    public new string Name { get; set; }

    public string AssetName => base.Name;

    /// <summary>The wait between the request and the start.</summary>
    public float DelayDuration { get; set; }

    /// <summary>How long after its end the line refuses to be played again.</summary>
    public float DisableDuration { get; set; }

    /// <summary>How long after its end requested lines are held back.</summary>
    public float PostPlaybackDelayDuration { get; set; }

    /// <summary>Whether it interrupts another line whatever their priorities.</summary>
    public bool IsForced { get; set; }

    /// <summary>Whether it waits for another line to end, rather than compete with it.</summary>
    public bool IsQueueable { get; set; }

    public ePriority Priority { get; set; }

    /// <summary>A locale folder that is preferred to the current language's.</summary>
    public string? LocaleOverride { get; set; }

    /// <summary>The clip to play now, in the current language; none when there is none.</summary>
    public AudioClip? AudioClip => GetAudioClip();

    public float PlaybackDuration => GetPlaybackDuration();

    /// <summary>What equality compares, so that a playing copy equals the asset it was made from.</summary>
    protected virtual ITuple Identity => (GetType(), Name, DelayDuration, DisableDuration, IsQueueable, Priority);

    public static bool operator ==(VoiceoverResource? left, VoiceoverResource? right) => Equals(left, right);

    public static bool operator !=(VoiceoverResource? left, VoiceoverResource? right) => !Equals(left, right);

    public override bool Equals(object? obj) => obj is VoiceoverResource other && Identity.Equals(other.Identity);

    /// <summary>Mixes what equality compares, so that equal lines hash alike.</summary>
    public override int GetHashCode()
    {
        var identity = Identity;
        var hash = ARBITRARY_PRIME_1;
        for (var i = 0; i < identity.Length; i++)
            hash = unchecked(hash * ARBITRARY_PRIME_2 + (identity[i]?.GetHashCode() ?? 0));
        return hash;
    }

    /// <summary>Forgets how far it has been played.</summary>
    public virtual void Reset() => Name = AssetName;

    /// <summary>Makes the copy that is played, so that playing never changes the asset.</summary>
    public virtual VoiceoverResource Copy() => (VoiceoverResource)MemberwiseClone();

    public virtual void OnStarted() { }

    public virtual void OnEnded() { }

    protected virtual float GetPlaybackDuration() => GetAudioClip()?.Length ?? 0f;

    protected abstract AudioClip? GetAudioClip();
}
