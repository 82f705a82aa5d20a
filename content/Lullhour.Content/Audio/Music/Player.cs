namespace Lullhour.Content;

/// <summary>One instrument of a score and all that it plays.</summary>
/// <param name="Program">Its General MIDI program.</param>
/// <param name="Level">Its loudness beside the other players, in decibels.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
internal sealed record Player(int Program, double Level, double Pan)
{
    private static readonly Dictionary<string, int> m_Programs = new()
    {
        ["piano"] = 0,
        ["celesta"] = 8,
        ["vibraphone"] = 11,
        ["marimba"] = 12,
        ["guitar"] = 24,
        ["harp"] = 46,
        ["strings"] = 49,
        ["clarinet"] = 71,
        ["flute"] = 73,
        ["pad"] = 89,
    };

    public List<Note> Notes { get; } = [];

    /// <summary>Reads a line such as <c>player left piano level=-4 pan=-0.2</c>.</summary>
    public static Player Read(SourceLine line) => m_Programs.TryGetValue(line.Words[^1], out var program)
        ? new(program, line.Option("level", 0), line.Option("pan", 0))
        : throw line.Fault($"the instruments are {string.Join(", ", m_Programs.Keys)}");
}
