using System.Text.RegularExpressions;

namespace Lullhour.Content;

/// <summary>A chord in its place in a progression, spread over five keys from the bass upwards.</summary>
internal sealed partial record Chord(double Beat, double Length, int[] Keys)
{
    private const int LOWEST_BASS = 40;
    private const int LOWEST_UPPER_VOICE = 55;

    // The three upper voices, in semitones above the root; richer chords leave the root to the bass.
    private static readonly Dictionary<string, int[]> m_Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [4, 7, 10],
        ["m7"] = [3, 7, 10],
        ["maj7"] = [4, 7, 11],
        ["add9"] = [2, 4, 7],
        ["sus4"] = [0, 5, 7],
    };

    public double End => Beat + Length;

    /// <summary>Spreads a symbol such as <c>Dm7/F</c>: open below, where close notes turn muddy.</summary>
    public static int[] Voice(string symbol, SourceLine line)
    {
        var parts = Symbol().Match(symbol).Groups;
        if (!parts[0].Success || !m_Qualities.TryGetValue(parts["quality"].Value, out var intervals))
            throw line.Fault($"'{symbol}' is no chord");

        var root = Pitch.Class(parts["root"].Value);
        var bass = From(LOWEST_BASS, parts["bass"].Success ? Pitch.Class(parts["bass"].Value) : root);
        var tenor = Math.Min(From(bass + 5, root), From(bass + 5, root + 7));

        // Every chord's upper voices share about one octave, so each moves by a small step to the next chord.
        var floor = Math.Max(LOWEST_UPPER_VOICE, tenor + 3);
        return [bass, tenor, .. intervals.Select(interval => From(floor, root + interval)).Order()];
    }

    private static int From(int lowestKey, int pitchClass) => lowestKey + ((pitchClass - lowestKey) % 12 + 12) % 12;

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<quality>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
