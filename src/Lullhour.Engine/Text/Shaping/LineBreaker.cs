/*
 * Splits shaped text into lines greedily and shortens a line to make room for an ellipsis. Break
 * walks the clusters in reading order, MayBreakBetween tells it where a line may end, and Line
 * records each finished stretch with its width and size. A line's bounds are indexes of clusters,
 * not of characters. No state is kept between calls.
 */
namespace Lullhour.Engine.Text;

/// <summary>Breaks shaped text into lines.</summary>
internal static class LineBreaker
{
    /// <summary>Forgives rounding, so that a text still fits the very width it was measured at.</summary>
    public const float Tolerance = 0.01f;

    private const string NeverStartsLine = "、。，．・：；？！）］｝」』】〉》ーぁぃぅぇぉっゃゅょァィゥェォッャュョ々.,:;?!)]}…";
    private const string NeverEndsLine = "（［｛「『【〈《([{";

    /// <summary>Fills each line with as much as fits; even an empty text has one line.</summary>
    public static List<TextLine> Break(ShapedText text, float maxWidth)
    {
        var lines = new List<TextLine>();
        // Here lastBreak is the latest cluster that may open a new line. At or before start it
        // means that this line has no such place yet, which is why it needs no reset when a line
        // ends.
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < text.Clusters.Count; i++)
        {
            var character = text.CharacterOf(i);
            if (character == '\n')
            {
                lines.Add(Line(text, start, i));
                (start, width) = (i + 1, 0f);
                continue;
            }

            if (i > start && MayBreakBetween(text.CharacterOf(i - 1), character))
                lastBreak = i;
            width += text.Clusters[i].Width;
            // Blanks may hang past the edge, so only a visible cluster forces a break. The check
            // repeats because what moves down can still be too wide; i > start leaves a cluster
            // wider than the box on a line of its own and ends the loop.
            while (width > maxWidth + Tolerance && i > start && !IsBlank(character))
            {
                var splitsWord = lastBreak <= start;
                var end = splitsWord ? i : lastBreak;
                lines.Add(Line(text, start, TrimEnd(text, start, end)) with { SplitsWord = splitsWord });
                (start, width) = (end, text.WidthOf(end, i + 1));
            }
        }

        lines.Add(Line(text, start, text.Clusters.Count));
        return lines;
    }

    /// <summary>Drops clusters from a line's end until an ellipsis fits after them.</summary>
    public static TextLine Ellipsize(ShapedText text, TextLine line, float maxWidth)
    {
        var ellipsis = text.Ellipsis.WidthOf(0, 1);
        var end = line.End;
        // With a width of 100, an ellipsis of 10 and room for 95, two clusters of 8 go: 110, 102,
        // then 94 fits. If nothing fits, the ellipsis stands alone.
        for (var width = line.Width; end > line.Start && width + ellipsis > maxWidth + Tolerance;)
            width -= text.Clusters[--end].Width;

        var shortened = Line(text, line.Start, TrimEnd(text, line.Start, end));
        return shortened with { Width = shortened.Width + ellipsis, Size = line.Size, HasEllipsis = true };
    }

    private static TextLine Line(ShapedText text, int start, int end)
    {
        var size = start == end ? text.Style.Size : 0f;
        for (var i = start; i < end; i++)
            size = MathF.Max(size, text.Clusters[i].Run.Style.Size);
        return new TextLine(start, end, text.WidthOf(start, end), size);
    }

    private static int TrimEnd(ShapedText text, int start, int end)
    {
        while (end > start && IsBlank(text.CharacterOf(end - 1)))
            end--;
        return end;
    }

    private static bool MayBreakBetween(char before, char after)
    {
        if (IsBlank(after) || IsGlue(before) || IsGlue(after) || NeverEndsLine.Contains(before))
            return false;
        // A blank before these marks, as French sets them, must not leave the mark alone on the
        // next line.
        if (IsBlank(before))
            return after is not ('?' or '!' or ':' or ';');
        if (before is '-' or '\u2010' or '\u2013' or '\u2014')
            return char.IsLetter(after);
        return (IsIdeographic(before) || IsIdeographic(after)) && !NeverStartsLine.Contains(after);
    }

    private static bool IsBlank(char c) => c == '\u200B' || (char.IsWhiteSpace(c) && !IsGlue(c));

    private static bool IsGlue(char c) => c is '\u00A0' or '\u2007' or '\u202F' or '\u2060';

    /// <summary>
    /// The last range holds high surrogates, since CharacterOf gives just the first UTF-16 unit of
    /// an ideograph beyond U+FFFF.
    /// </summary>
    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF')
            or (>= '\uD840' and <= '\uD8BF');
}
