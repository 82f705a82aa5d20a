using System.Globalization;

namespace PimsyStudios.SaveManagerModule.FileStorage;

/// <summary>
/// Reads numbers that were stored as text, by versions that may have written them in the user's culture.
/// </summary>
internal static class StoredNumber
{
    public static T Parse<T>(string? text, T defaultValue) where T : INumber<T> =>
        T.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
        || T.TryParse(text, NumberStyles.Any, CultureInfo.CurrentCulture, out number)
            ? number
            : defaultValue;
}
