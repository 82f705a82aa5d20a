/*
 * Breaks text greedily into lines: FormatMultiline treats each newline-separated paragraph on its
 * own, SplitLines fills lines with the pieces its cutter yields, and JoinLines puts the lines back
 * together.
 */
namespace Lullhour.Localization;

/// <summary>What the two text utilities share; they differ only in how they cut a paragraph into pieces.</summary>
internal static class LineWrapping
{
    /// <summary>Cuts a paragraph into the pieces between which a line may break.</summary>
    public delegate IEnumerable<string> Cutter(string paragraph);

    public static string FormatMultiline(string text, float lineWidth, Func<string, float> widthCalculator, Cutter cut)
    {
        ArgumentNullException.ThrowIfNull(text);
        // An empty paragraph still yields an empty string, so blank lines survive.
        return string.Join('\n', text.Split('\n').Select(
            paragraph => JoinLines(SplitLines(paragraph, lineWidth, widthCalculator, cut))));
    }

    public static List<string> SplitLines(string text, float lineWidth, Func<string, float> widthCalculator, Cutter cut)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(widthCalculator);
        ArgumentOutOfRangeException.ThrowIfLessThan(lineWidth, 0f);

        var lines = new List<string>();
        var (line, width) = ("", 0f);
        foreach (var piece in cut(text))
        {
            var pieceWidth = widthCalculator(piece);
            width += pieceWidth;
            // Reaching the limit exactly also breaks: at width 10, pieces of 4, 4 and 2 sum to 10,
            // so the third starts a new line.
            if (width >= lineWidth)
            {
                lines.Add(line);
                (line, width) = ("", pieceWidth);
            }

            line += piece;
        }

        // A too-wide first piece has pushed an empty line, which is dropped before trimming.
        return [.. lines.Append(line).Where(finished => finished != "").Select(finished => finished.Trim())];
    }

    public static string JoinLines(IEnumerable<string> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return string.Join('\n', value).Trim();
    }
}
