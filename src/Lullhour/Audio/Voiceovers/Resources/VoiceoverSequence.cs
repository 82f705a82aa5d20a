using System.Runtime.CompilerServices;

namespace PimsyStudios.Voiceovers.VoiceoverResources;

/// <summary>A set that plays its lines one after the other.</summary>
internal sealed class VoiceoverSequence(string assetName) : VoiceoverResourceCollection(assetName)
{
    private int m_CurrentIndex;

    /// <summary>Whether next and previous wrap round. The manager stops at the last line regardless.</summary>
    public bool IsLooping { get; set; }

    /// <summary>The line reached; setting it goes to the first equal one, if the sequence has any.</summary>
    public override VoiceoverResource? Current
    {
        get => Voiceovers.ElementAtOrDefault(m_CurrentIndex);
        set => m_CurrentIndex = Voiceovers.IndexOf(value) is >= 0 and var index ? index : m_CurrentIndex;
    }

    public VoiceoverResource? First => Voiceovers.FirstOrDefault();

    public VoiceoverResource? Last => Voiceovers.LastOrDefault();

    public bool IsCurrentFirst => m_CurrentIndex == 0;

    public bool IsCurrentLast => m_CurrentIndex >= Voiceovers.Count - 1;

    protected override ITuple Identity => (base.Identity, IsLooping);

    /// <summary>Moves on by one place, since a line may occur twice; false when no line follows.</summary>
    public bool Advance() => Voiceovers.ElementAtOrDefault(++m_CurrentIndex) is not null;

    public override void Reset()
    {
        base.Reset();
        m_CurrentIndex = 0;
    }

    protected override AudioClip? GetAudioClip() => Current?.AudioClip;

    protected override float GetPlaybackDuration() => Current?.PlaybackDuration ?? 0f;

    protected override VoiceoverResource? GetNextVoiceover() => GetNeighbour(1);

    protected override VoiceoverResource? GetPreviousVoiceover() => GetNeighbour(-1);

    private VoiceoverResource? GetNeighbour(int step)
    {
        // Only a step off either end wraps round: a sequence moved past its end has no next line.
        var (index, count) = (m_CurrentIndex + step, Voiceovers.Count);
        var wraps = IsLooping && m_CurrentIndex >= 0 && m_CurrentIndex < count;
        return Voiceovers.ElementAtOrDefault(wraps ? (index + count) % count : index);
    }
}
