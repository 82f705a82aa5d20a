using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lullhour.Settings;

/// <summary>A rating board's logo on the settings screen, and the page that it leads to.</summary>
internal readonly record struct ExternalLogo(bool Show, bool CanTap, string Url, bool UseAgeGate)
{
    /// <summary>Hidden and inert: the app shows a rating only when a document gives one, with its page.</summary>
    public static ExternalLogo Default => new(false, false, "", false);

    /// <summary>Reads the logo from the JSON text of a document's member, whose names may be in any case.</summary>
    /// <remarks>
    /// The settings document is read at launch, before the first screen: this uses the reader that has just read the
    /// document rather than waking a serializer, which costs more than the rest of the launch.
    /// </remarks>
    public static bool TryParse(string json, [NotNullWhen(true)] out ExternalLogo logo)
    {
        logo = Default;
        if (PimsyJson.jsonDecode(json) is not Hashtable read)
            return false;

        var members = new Hashtable(read, StringComparer.OrdinalIgnoreCase);
        try
        {
            logo = new(
                members.GetValue(nameof(Show), false),
                members.GetValue(nameof(CanTap), false),
                members.GetValue(nameof(Url), ""),
                members.GetValue(nameof(UseAgeGate), false));
            return true;
        }
        catch (SystemException)
        {
            return false;
        }
    }

    public string ToJson() => PimsyJson.jsonEncode(new Hashtable
    {
        [nameof(Show)] = Show,
        [nameof(CanTap)] = CanTap,
        [nameof(Url)] = Url,
        [nameof(UseAgeGate)] = UseAgeGate,
    })!;
}
