using System.Globalization;

namespace Lullhour.Engine.Text;

/// <summary>Works out which way each character runs where left-to-right and right-to-left scripts meet.</summary>
/// <remarks>
/// These are the implicit rules of the Unicode bidirectional algorithm, without its explicit embeddings. A character's
/// level is odd when it runs right to left, and higher the deeper it is nested in text of the other direction.
/// </remarks>
internal static class Bidi
{
    private enum Kind : byte { Neutral, Left, Right, Number }

    /// <summary>Gives the level of every character, each paragraph taken by itself.</summary>
    public static byte[] Levels(string text)
    {
        var levels = new byte[text.Length];
        if (!text.Any(IsRightToLeft))
            return levels;

        foreach (var paragraph in text.AsSpan().Split('\n'))
            Resolve(text[paragraph], levels.AsSpan(paragraph));
        return levels;
    }

    /// <summary>Turns the items of one line from reading order into their order on the screen.</summary>
    public static void Reorder<T>(Span<T> items, Func<T, byte> levelOf)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < items.Length; start++)
            {
                var end = start;
                while (end < items.Length && levelOf(items[end]) >= level)
                    end++;
                items[start..end].Reverse();
                start = end;
            }
        }
    }

    private static void Resolve(string paragraph, Span<byte> levels)
    {
        var kinds = new Kind[paragraph.Length];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = Classify(paragraph, i, i > 0 ? kinds[i - 1] : Kind.Neutral);

        // The first letter alone is not enough: an English sentence may well begin with an Arabic name.
        var letters = Array.FindAll(kinds, kind => kind is Kind.Left or Kind.Right);
        var direction = letters is [Kind.Right] or [Kind.Right, .., Kind.Right] ? Kind.Right : Kind.Left;

        var lastLetter = direction;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Left)
                kinds[i] = Kind.Left;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Neutral)
                ResolveNeutrals(kinds, i, direction);
            levels[i] = kinds[i] switch
            {
                Kind.Right => 1,
                Kind.Left when direction == Kind.Left => 0,
                _ => 2,
            };
        }
    }

    /// <summary>Gives blanks and punctuation the direction their neighbours agree on, else the paragraph's.</summary>
    private static void ResolveNeutrals(Span<Kind> kinds, int start, Kind direction)
    {
        var length = kinds[start..].IndexOfAnyExcept(Kind.Neutral) is >= 0 and var found ? found : kinds.Length - start;
        var leftBefore = (start > 0 ? kinds[start - 1] : direction) == Kind.Left;
        var leftAfter = (start + length < kinds.Length ? kinds[start + length] : direction) == Kind.Left;
        kinds.Slice(start, length).Fill(leftBefore != leftAfter ? direction : leftBefore ? Kind.Left : Kind.Right);
    }

    private static Kind Classify(string text, int index, Kind previous) => text[index] switch
    {
        var c when char.IsDigit(c) => Kind.Number,
        '.' or ',' or ':' when previous == Kind.Number && index + 1 < text.Length && char.IsDigit(text[index + 1]) =>
            Kind.Number,
        var c when char.IsLowSurrogate(c) || c is '\u200C' or '\u200D' => previous,
        var c when char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark => previous,
        var c when IsRightToLeft(c) => Kind.Right,
        var c when c == '\u200E' || char.IsLetter(text, index) => Kind.Left,
        _ => Kind.Neutral,
    };

    private static bool IsRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC')
            or '\u200F';
}
