using Lullhour.Localization;
using static PimsyStudios.Localization.Constants.LocalizationCharacters;

namespace PimsyStudios.Localization;

/// <summary>Wraps a text only at its zero-width spaces when it has any, and adds no blanks in their place.</summary>
internal static class LocalizedTextUtility
{
    /// <summary>Wraps each paragraph of a text.</summary>
    public static string FormatMultiline(string text, float lineWidth, Func<string, float> widthCalculator) =>
        LineWrapping.FormatMultiline(text, lineWidth, widthCalculator, Pieces);

    /// <summary>Gives the lines of one paragraph; a piece that is too wide is never cut.</summary>
    public static List<string> SplitLines(string text, float lineWidth, Func<string, float> widthCalculator) =>
        LineWrapping.SplitLines(text, lineWidth, widthCalculator, Pieces);

    public static string JoinLines(IEnumerable<string> value) => LineWrapping.JoinLines(value);

    private static IEnumerable<string> Pieces(string paragraph) => paragraph.Contains(ZERO_WIDTH_SPACE)
        ? paragraph.Split(ZERO_WIDTH_SPACE, StringSplitOptions.TrimEntries)
        : paragraph.Split(SPACE, StringSplitOptions.TrimEntries).Select(word => word + SPACE);
}
