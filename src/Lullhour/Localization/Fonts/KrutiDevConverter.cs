namespace Pimsy.Localization.Hindi;

/// <summary>Turns Unicode Hindi into the codes of the Kruti Dev 010 font, a typewriter's keys.</summary>
internal static partial class KrutiDevConverter
{
    /// <summary>How far the font's glyphs lie above their legacy codes, clear of all ordinary characters.</summary>
    public const int OFFSET = 0xD000;

    private const char VOWEL_SIGN_I = '\u093F';
    private const char VIRAMA = '\u094D';
    private const char NUKTA = '\u093C';
    private const string HALF_R = "\u0930\u094D";
    private const string HALF_R_PADDING = "  ";
    private const string SYLLABLE_SIGNS =
        "\u093E\u093F\u0940\u0941\u0942\u0943\u0947\u0948\u094B\u094C\u0902:\u0901\u0945";

    private static readonly string SINGLE_QUOTE_OPEN = Shift("^", OFFSET);
    private static readonly string SINGLE_QUOTE_CLOSE = Shift("*", OFFSET);
    private static readonly string DOUBLE_QUOTE_OPEN = Shift("Þ", OFFSET);
    private static readonly string DOUBLE_QUOTE_CLOSE = Shift("ß", OFFSET);
    private static readonly string LOWERCASE_F = Shift("f", OFFSET);
    private static readonly string UPPERCASE_Z = Shift("Z", OFFSET);

    private static readonly string[] UTF16_BYTE_NUKTA_VARNAMALA = [.. "कखगजडढनफयर".Select(c => $"{c}{NUKTA}")];
    private static readonly string[] UTF8_BYTE_NUKTA_VARNAMALA =
        ["\u0958", "\u0959", "\u095A", "\u095B", "\u095C", "\u095D", "\u0929", "\u095E", "\u095F", "\u0931"];

    private static readonly string[] UNICODE_CHARS = [.. Table.Select(entry => entry.Unicode)];
    private static readonly string[] REMINGTON_CHARS =
        Shift(Table.Select(entry => entry.Remington).ToArray(), OFFSET);

    public static string FromUnicode(string value)
    {
        value = ReplaceQuotationMarks(value, "'", SINGLE_QUOTE_OPEN, SINGLE_QUOTE_CLOSE);
        value = ReplaceQuotationMarks(value, "\"", DOUBLE_QUOTE_OPEN, DOUBLE_QUOTE_CLOSE);

        // A nukta consonant is one character while signs move round it, then takes the form the table knows.
        value = Replace(value, UTF16_BYTE_NUKTA_VARNAMALA, UTF8_BYTE_NUKTA_VARNAMALA);
        value = ReplaceChhotiEeKiMatra(value, LOWERCASE_F);
        value = ReplaceHalfR(value + HALF_R_PADDING, UPPERCASE_Z);
        foreach (var (whole, parted) in UTF8_BYTE_NUKTA_VARNAMALA.Zip(UTF16_BYTE_NUKTA_VARNAMALA))
        {
            if (!UNICODE_CHARS.Contains(whole))
                value = value.Replace(whole, parted);
        }

        return Replace(value, UNICODE_CHARS, REMINGTON_CHARS);
    }

    /// <summary>Replaces the marks by opening and closing ones in turn.</summary>
    public static string ReplaceQuotationMarks(
        string value, string quotationMark, string openingMark, string closingMark)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(quotationMark);
        ArgumentNullException.ThrowIfNull(openingMark);
        ArgumentNullException.ThrowIfNull(closingMark);
        return string.Concat(value.Split(quotationMark)
            .Select((piece, i) => i == 0 ? piece : (i % 2 == 1 ? openingMark : closingMark) + piece));
    }

    /// <summary>Replaces each old value by the new value at the same index, one pair after the other.</summary>
    public static string Replace(string value, string[] oldValues, string[] newValues)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(oldValues);
        ArgumentNullException.ThrowIfNull(newValues);
        if (oldValues.Length != newValues.Length)
            throw new ArgumentException("oldValues and newValues must be equal in length.");
        return oldValues.Zip(newValues).Aggregate(value, (text, pair) => text.Replace(pair.First, pair.Second));
    }

    public static string ReplaceFirstOccurrence(string value, string oldValue, string newValue) =>
        value.IndexOf(oldValue, StringComparison.Ordinal) is >= 0 and var index
            ? value.Remove(index, oldValue.Length).Insert(index, newValue)
            : value;

    /// <summary>Moves each vowel sign I in front of its consonant cluster, where the font draws it.</summary>
    public static string ReplaceChhotiEeKiMatra(string value, string replacement)
    {
        ArgumentNullException.ThrowIfNull(value);
        for (var sign = 1; sign < value.Length; sign++)
        {
            if (value[sign] != VOWEL_SIGN_I)
                continue;

            var cluster = sign - 1;
            while (cluster > 1 && value[cluster - 1] == VIRAMA)
                cluster -= 2;
            value = value.Remove(sign, 1).Insert(cluster, replacement);
            sign += replacement.Length - 1;
        }

        return value;
    }

    /// <summary>Moves each half R behind its syllable, and drops the two characters the text was padded with.</summary>
    public static string ReplaceHalfR(string value, string replacement)
    {
        ArgumentNullException.ThrowIfNull(value);
        value = value[..^HALF_R_PADDING.Length];
        while (value.IndexOf(HALF_R, StringComparison.Ordinal) is >= 0 and var start)
        {
            var end = Math.Min(start + HALF_R.Length + 1, value.Length);
            while (end < value.Length && SYLLABLE_SIGNS.Contains(value[end]))
                end++;
            value = value.Insert(end, replacement).Remove(start, HALF_R.Length);
        }

        return value;
    }

    public static char Shift(char value, int offset) => unchecked((char)(value + offset));

    public static string Shift(string value, int offset)
    {
        ArgumentNullException.ThrowIfNull(value);
        return string.Concat(value.Select(character => Shift(character, offset)));
    }

    public static string[] Shift(string[] values, int offset)
    {
        ArgumentNullException.ThrowIfNull(values);
        return Array.ConvertAll(values, value => Shift(value, offset));
    }
}
