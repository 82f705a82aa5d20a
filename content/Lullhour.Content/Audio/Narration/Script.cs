using System.Text.RegularExpressions;

namespace Lullhour.Content;

/// <summary>A text to be read aloud: its sentences, the silence after each, and the music beneath.</summary>
internal sealed partial class Script
{
    private const double SENTENCE_PAUSE = 1.1;
    private const double PARAGRAPH_PAUSE = 2.6;

    private readonly List<(string Text, double Pause)> m_Sentences = [];

    public Script(string text)
    {
        foreach (var paragraph in text.Split("\n\n"))
        {
            var pause = PARAGRAPH_PAUSE;
            foreach (Match piece in Piece().Matches(paragraph))
            {
                pause = PARAGRAPH_PAUSE;
                if (piece.Groups["bed"] is { Success: true } bed)
                    Bed = bed.Value;
                else if (piece.Groups["pause"] is { Success: true } seconds)
                    PauseFor(pause = double.Parse(seconds.Value));
                else if (piece.Groups["sentence"] is { Success: true } sentence)
                    m_Sentences.Add((sentence.Value.ReplaceLineEndings(" ").Replace('’', '\''), SENTENCE_PAUSE));
                else
                    throw new ContentException($"'{piece.Value}' is neither a pause nor a bed.");
            }

            PauseFor(pause);
        }
    }

    /// <summary>The name of the score under <c>scores/beds/</c> that plays beneath the voice, if any does.</summary>
    public string? Bed { get; }

    /// <summary>How fast to speak: what is told over music goes more slowly than a line on a screen.</summary>
    public double Pace => Bed is null ? 1 : 0.9;

    public IReadOnlyList<(string Text, double Pause)> Sentences => m_Sentences;

    private void PauseFor(double seconds)
    {
        if (m_Sentences is [.., var last])
            m_Sentences[^1] = (last.Text, seconds);
    }

    [GeneratedRegex(@"\[bed (?<bed>\w+)\]|\[(?<pause>\d+(\.\d+)?)\]|\[.*|(?<sentence>[^\s\[][^.!?\[]*[.!?]*)")]
    private static partial Regex Piece();
}
