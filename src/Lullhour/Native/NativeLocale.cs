using System.Globalization;

namespace Lullhour.Native;

/// <summary>Where the user is.</summary>
internal static class NativeLocale
{
    /// <summary>The country's code or, when it is unknown, the language's: reports have always shown that.</summary>
    public static string GetCountryCode() => Utils.GetUserCountry() is { Length: > 0 } country
        ? country
        : CultureInfo.CurrentCulture.TwoLetterISOLanguageName;
}
