namespace PimsyStudios.Voiceovers.VoiceoverResources;

/// <summary>A set of lines of which one is current. The rules are the set's own; entries only supply clips.</summary>
internal abstract class VoiceoverResourceCollection(string assetName) : VoiceoverResource(assetName)
{
    public List<VoiceoverResource?> Voiceovers { get; init; } = [];

    public abstract VoiceoverResource? Current { get; set; }

    public VoiceoverResource? Next => GetNextVoiceover();

    public VoiceoverResource? Previous => GetPreviousVoiceover();

    public override bool Equals(object? obj) =>
        obj is VoiceoverResourceCollection other && base.Equals(other) && Voiceovers.SequenceEqual(other.Voiceovers);

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), Voiceovers.Count);

    public override void Reset()
    {
        base.Reset();
        Voiceovers.ForEach(entry => entry?.Reset());
    }

    protected abstract VoiceoverResource? GetNextVoiceover();

    protected abstract VoiceoverResource? GetPreviousVoiceover();
}
