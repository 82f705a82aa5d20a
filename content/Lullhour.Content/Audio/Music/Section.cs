namespace Lullhour.Content;

/// <summary>A stretch of a score over one chord progression.</summary>
/// <param name="Beat">Where it starts.</param>
/// <param name="Chords">Its progression, counted from its own start.</param>
/// <param name="Tempo">In beats a minute.</param>
/// <param name="Touch">The MIDI velocity that its tunes are played around.</param>
/// <param name="Linger">How much longer its last beat is than the others, as a fraction.</param>
internal sealed record Section(double Beat, IReadOnlyList<Chord> Chords, double Tempo, double Touch, double Linger)
{
    public double Length => Chords[^1].End;

    public double End => Beat + Length;

    /// <summary>The seconds spent in this section by a beat of the score; the last bar slows down evenly.</summary>
    public double SecondsUntil(double beat, double beatsPerBar)
    {
        var played = Math.Clamp(beat - Beat, 0, Length);
        var slowed = Math.Max(0, played - (Length - beatsPerBar));
        return (played + Linger * slowed * slowed / (2 * beatsPerBar)) * 60 / Tempo;
    }
}
