using System.Diagnostics.CodeAnalysis;

namespace Lullhour.Settings;

/// <summary>A rating board's logo on the settings screen, and the page that it leads to.</summary>
internal readonly record struct ExternalLogo(bool Show, bool CanTap, string Url, bool UseAgeGate)
{
    /// <summary>Hidden and inert: the app shows a rating only when a document gives one, with its page.</summary>
    public static ExternalLogo Default => new(false, false, "", false);

    /// <summary>Reads the logo from the JSON text of a document's member.</summary>
    public static bool TryParse(string json, [NotNullWhen(true)] out ExternalLogo logo)
    {
        logo = Default;
        try
        {
            if (JsonConvert.Deserialize<ExternalLogo?>(json) is not { } read)
                return false;

            logo = read with { Url = read.Url ?? "" };
            return true;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    public string ToJson() => JsonConvert.Serialize(this);
}
