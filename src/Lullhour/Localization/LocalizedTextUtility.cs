using Lullhour.Localization;
using static PimsyStudios.Localization.Constants.LocalizationCharacters;

namespace Pimsy.UIComponents;

/// <summary>Looks strings up with a fallback, and wraps them at blanks and zero-width spaces alike.</summary>
internal static class LocalizedTextUtility
{
    /// <summary>Gives a key's string, or the default when that is empty or the key itself in any letter case.</summary>
    public static string GetLocalizedText(string key, string defaultValue) =>
        LocalizationManager.Instance.GetLocalizedString(key) is { Length: > 0 } text
        && !text.Equals(key, StringComparison.OrdinalIgnoreCase)
            ? text
            : defaultValue;

    /// <summary>Wraps each paragraph of a text; a zero-width space inside a line comes back as a blank.</summary>
    public static string FormatMultiline(string text, float lineWidth, Func<string, float> widthCalculator) =>
        LineWrapping.FormatMultiline(text, lineWidth, widthCalculator, Pieces);

    /// <summary>Gives the lines of one paragraph; a word that is too wide is never cut.</summary>
    public static List<string> SplitLines(string text, float lineWidth, Func<string, float> widthCalculator) =>
        LineWrapping.SplitLines(text, lineWidth, widthCalculator, Pieces);

    public static string JoinLines(IEnumerable<string> value) => LineWrapping.JoinLines(value);

    private static IEnumerable<string> Pieces(string paragraph) => paragraph
        .Split([SPACE, ZERO_WIDTH_SPACE], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Select(word => word + SPACE);
}
