using System.Globalization;

namespace Lullhour.Foundation;

/// <summary>Reads the numbers in the text forms of vectors and colours.</summary>
internal static class NumberList
{
    /// <summary>Each comma-separated piece as a number of the invariant culture, or null where it is none.</summary>
    public static T?[] Parse<T>(string text) where T : struct, INumber<T> => Array.ConvertAll(
        text.Split(',', StringSplitOptions.TrimEntries),
        piece => T.TryParse(piece, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : (T?)null);
}
