using System.Collections;
using Lullhour.App;

namespace Lullhour.Settings;

/// <summary>What the notice at launch says, where its links lead, and whether it is shown at all.</summary>
internal sealed class LegalPopupConfiguration : SwrveDynamicConfiguration
{
    private const string DEBUG_TAG = "LegalPopup";

    public override string Key => "LegalPopup";

    public bool Enabled { get; private set; }

    public string? TitleKey { get; private set; }

    /// <summary>Also what tells one notice from another: a new key asks again.</summary>
    public string? MessageKey { get; private set; }

    public List<PopupItem>? Links { get; private set; }

    public bool ShowCloseButton { get; private set; }

    /// <summary>For testing on the maker's own devices: it shows there at every launch, and nowhere else.</summary>
    public bool InternalForceShow { get; private set; }

    public ExternalLogo ESRBLogo { get; private set; }

    /// <summary>The rating board's logo, as a document gives it when it says nothing: the board's page about the maker.</summary>
    public static ExternalLogo DefaultLogo => ExternalLogo.Default with { UseAgeGate = true };

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        Enabled = values.ReadOrDefault("Enabled", false, DEBUG_TAG);
        TitleKey = values["TitleKey"] as string ?? "";
        MessageKey = values["MessageKey"] as string ?? "";
        Links = ReadLinks(values["Links"]);
        ShowCloseButton = values.ReadOrDefault("ShowCloseButton", false, DEBUG_TAG);
        InternalForceShow = values.ReadOrDefault("InternalForceShow", false, DEBUG_TAG);
        ESRBLogo = ReadLogo(values["ESRB"] ?? DefaultLogo.ToJson());
    }

    private static List<PopupItem> ReadLinks(object? links) =>
        [.. (links as ArrayList ?? []).OfType<Hashtable>().Select(ReadLink)];

    private static PopupItem ReadLink(Hashtable link)
    {
        if (link["URL"] is not (null or Hashtable))
            Depimsy.LogWarning(DEBUG_TAG, "A link's \"URL\" must be an object of addresses by language.");
        return new(
            link["Text"] as string ?? "",
            new LocalizedUrl(link["URL"] as Hashtable),
            link.ReadOrDefault("UseAgeGate", true, DEBUG_TAG),
            link["ConfigID"] as string ?? "");
    }

    /// <summary>A logo that cannot be read is the default one, and the rest of the document still counts.</summary>
    private static ExternalLogo ReadLogo(object text)
    {
        if (text is string json && ExternalLogo.TryParse(json, out var logo))
            return logo;

        Depimsy.LogWarning(DEBUG_TAG, "\"ESRB\" is not the text of a logo; the default logo is used.");
        return DefaultLogo;
    }

    /// <summary>One link under the notice's message.</summary>
    /// <param name="TextKey">The localization key of its label.</param>
    /// <param name="UrlMap">Its addresses by language.</param>
    /// <param name="UseAgeGate">Whether a grown-up must pass the gate before it opens.</param>
    /// <param name="ConfigID">The name under which the "PimsyUI" document can change its gate.</param>
    public readonly record struct PopupItem(string TextKey, LocalizedUrl UrlMap, bool UseAgeGate, string ConfigID);
}
