using System.Globalization;

namespace Lullhour.Localization;

/// <summary>Shows a key's string with a preference, such as the child's name, in place of its "{0}".</summary>
internal sealed class TextFormatLocalizer : TextLocalizer
{
    private const int NO_NUMBER = -5;

    /// <summary>The key of the preference, which holds a text or an integer.</summary>
    public string m_KeyToInsert = "";

    /// <summary>What is inserted while the preference has no value.</summary>
    public string m_Fallback = "";

    /// <summary>Puts a blank in front of the preference's value, but not of the fallback.</summary>
    public bool m_AddSpace = true;

    protected override void Show(string localized)
    {
        var value = Preferences.GetString(m_KeyToInsert, "") is { Length: > 0 } text
            ? text
            : Digits(Preferences.GetInt(m_KeyToInsert, NO_NUMBER));
        var inserted = value == Digits(NO_NUMBER) ? m_Fallback : m_AddSpace ? $" {value}" : value;
        base.Show(string.Format(CultureInfo.InvariantCulture, localized, inserted));
    }

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
