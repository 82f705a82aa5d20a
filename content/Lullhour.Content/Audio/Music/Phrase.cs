namespace Lullhour.Content;

/// <summary>Written notes: a tune of fixed pitches, or a figure that picks the voices 1 to 5 of each chord.</summary>
internal sealed class Phrase(bool isFigure)
{
    private readonly List<Note> m_Notes = [];
    private double m_NoteLength = 1;

    public bool IsFigure => isFigure;

    public double Beats { get; private set; }

    /// <summary>Appends notes such as <c>C5:2 E5+G5:1 r</c>, which must fill exactly one bar.</summary>
    public void AddBar(string[] tokens, double beatsPerBar, SourceLine line)
    {
        var start = Beats;
        foreach (var parts in tokens.Select(token => token.Split(':')))
        {
            if (parts is [_, var length])
                m_NoteLength = line.Number(length);
            foreach (var name in parts[0].Split('+').Where(name => name != "r"))
                m_Notes.Add(new Note(Beats, m_NoteLength, isFigure ? Voice(name, line) : Pitch.Key(name, line)));
            Beats += m_NoteLength;
        }

        if (Beats - start != beatsPerBar)
            throw line.Fault($"the bar '{string.Join(' ', tokens)}' has {Beats - start} beats, not {beatsPerBar}");
    }

    /// <summary>The notes over a progression; a figure starts afresh on each chord and rings to its end.</summary>
    public IEnumerable<Note> Over(IEnumerable<Chord> chords) => !isFigure
        ? m_Notes
        : from chord in chords
          from round in Enumerable.Range(0, (int)Math.Ceiling(chord.Length / Beats))
          from note in m_Notes
          let start = chord.Beat + round * Beats + note.Start
          where start < chord.End
          select new Note(start, chord.End - start, chord.Keys[note.Key]);

    private static int Voice(string name, SourceLine line) =>
        name is [>= '1' and <= '5' and var digit] ? digit - '1' : throw line.Fault($"'{name}' is no voice of a chord");
}
