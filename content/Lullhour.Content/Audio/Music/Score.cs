/*
 * Reads a score line by line and keeps what each line defines under its name, so a name must be
 * defined above the line that uses it. Chords, tunes and figures are only stored; a section lays a
 * progression on the time line, and the player lines after it copy phrases into that section as
 * notes. Notes and sections are counted in beats from the start of the piece, and the sections,
 * which know their tempo, turn beats into seconds.
 */
namespace Lullhour.Content;

/// <summary>A piece of music read from the notation that <c>content/README.md</c> describes.</summary>
internal sealed class Score
{
    private const double ACCOMPANIMENT_TOUCH = 0.85;

    private readonly Dictionary<string, Player> m_Players = [];
    private readonly Dictionary<string, List<Chord>> m_Progressions = [];
    private readonly Dictionary<string, Phrase> m_Phrases = [];
    private readonly List<Section> m_Sections = [];

    public Score(string file)
    {
        var lines = SourceLine.Read(file).ToList();
        Heading = lines is [{ Words: ["score"] } first, ..]
            ? first
            : throw new ContentException($"{Path.GetFileName(file)} must begin with a 'score' line.");
        BeatsPerBar = Heading.Option("beats");
        foreach (var line in lines.Skip(1))
            Read(line);
    }

    /// <summary>The first line, whose options hold for the whole piece.</summary>
    public SourceLine Heading { get; }

    public double BeatsPerBar { get; }

    public IEnumerable<Player> Players => m_Players.Values;

    /// <summary>
    /// Each section cuts the beat down to its own length, so an endless beat adds up all of them in
    /// full.
    /// </summary>
    public double Seconds => SecondsAt(double.MaxValue);

    private double Beats => m_Sections.LastOrDefault()?.End ?? 0;

    /// <summary>
    /// Sections before the beat count whole and those after it count nothing, so each stretch keeps
    /// its own tempo. At tempo 60, eight beats in 4/4 with a linger of 0.15 last 8.3 seconds.
    /// </summary>
    public double SecondsAt(double beat) => m_Sections.Sum(section => section.SecondsUntil(beat, BeatsPerBar));

    private void Read(SourceLine line)
    {
        switch (line[0])
        {
            case "player":
                m_Players[line[1]] = Player.Read(line);
                break;
            case "chords":
                // A name that is already known keeps its list, so a long progression can go on
                // over several lines.
                m_Progressions.TryAdd(line[1], []);
                foreach (var bar in Bars(line))
                    AddChords(m_Progressions[line[1]], bar, line);
                break;
            case "tune" or "figure":
                m_Phrases.TryAdd(line[1], new Phrase(isFigure: line[0] == "figure"));
                foreach (var bar in Bars(line))
                    m_Phrases[line[1]].AddBar(bar, BeatsPerBar, line);
                break;
            case "section":
                // The new section starts where the last one ends, and holds the progression's own
                // list rather than a copy.
                m_Sections.Add(new Section(Beats, Find(m_Progressions, line[1], line),
                    Inherited("tempo"), Inherited("touch", 56), Inherited("linger", 0.15)));
                break;
            default:
                // Any other first word is taken for a player's name, so a misspelt keyword is
                // reported as not defined.
                Assign(Find(m_Players, line[0], line), line);
                break;
        }

        double Inherited(string name, double? fallback = null) => line.Option(name, Heading.Option(name, fallback));
    }

    private void AddChords(List<Chord> chords, string[] bar, SourceLine line)
    {
        // The symbols of a bar share it equally, and a dot lengthens the chord before it, even
        // across a bar line. In 4/4, 'Am . F G' gives Am two beats and the others one each.
        var share = BeatsPerBar / bar.Length;
        foreach (var symbol in bar)
        {
            if (symbol == "." && chords is [.., var last])
                chords[^1] = last with { Length = last.Length + share };
            else
                chords.Add(new Chord(chords.LastOrDefault()?.End ?? 0, share, Chord.Voice(symbol, line)));
        }
    }

    private void Assign(Player player, SourceLine line)
    {
        var section = m_Sections.LastOrDefault() ?? throw line.Fault("no section has begun");
        var phrase = Find(m_Phrases, line[1], line);
        // A tune must fill its section exactly, while a figure is repeated or cut to fit each
        // chord.
        if (!phrase.IsFigure && phrase.Beats != section.Length)
            throw line.Fault($"the tune has {phrase.Beats} beats and the section {section.Length}");

        // A phrase counts from the section's start, so its notes are moved to their place in the
        // piece. Figures are played softer than tunes: a touch of 56 becomes 47.6.
        player.Notes.AddRange(phrase.Over(section.Chords).Select(note => note with
        {
            Start = section.Beat + note.Start,
            Key = note.Key + 12 * (int)line.Option("octave", 0),
            Velocity = section.Touch * (phrase.IsFigure ? ACCOMPANIMENT_TOUCH : 1),
        }));
    }

    /// <summary>
    /// The first two words are the keyword and the name. A stray bar line at the end leaves an
    /// empty bar, which is then refused as no note or chord.
    /// </summary>
    private static IEnumerable<string[]> Bars(SourceLine line) =>
        string.Join(' ', line.Words[2..]).Split('|', StringSplitOptions.TrimEntries).Select(bar => bar.Split(' '));

    private static T Find<T>(Dictionary<string, T> known, string name, SourceLine line) =>
        known.TryGetValue(name, out var found) ? found : throw line.Fault($"'{name}' is not defined above");
}
