using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lullhour.Settings;

/// <summary>A rating board's logo on the settings screen, and the page that it leads to.</summary>
internal readonly record struct ExternalLogo(bool Show, bool CanTap, string Url, bool UseAgeGate)
{
    /// <summary>Hidden and inert: the logo before any document has been read.</summary>
    public static ExternalLogo Hidden => new(false, false, "", false);

    /// <summary>
    /// The logo of a document that says nothing of it: shown, and leading to the rating board's page about the maker.
    /// It asks for no gate of its own, as the settings that show it are behind one already.
    /// </summary>
    public static ExternalLogo Default => new(true, true, HostSettings["Legal:RatingBoardUrl"] ?? "", false);

    /// <summary>Reads the logo from the JSON text of a document's member, whose names may be in any case.</summary>
    /// <remarks>
    /// The settings document is read at launch, before the first screen: this uses the reader that has just read the
    /// document rather than waking a serializer, which costs more than the rest of the launch.
    /// </remarks>
    public static bool TryParse(string json, [NotNullWhen(true)] out ExternalLogo logo)
    {
        logo = Hidden;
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
