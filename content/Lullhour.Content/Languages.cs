using System.Text.Json.Nodes;

namespace Lullhour.Content;

/// <summary>The languages that the app offers, as its settings document lists them for the language buttons.</summary>
internal static class Languages
{
    private static readonly JsonObject m_Settings = Document("Settings");

    /// <summary>
    /// The ISO 639-2 bibliographic codes that the app's video player knows, which tag the films' sound tracks, by the
    /// languages' folders.
    /// </summary>
    private static readonly Dictionary<string, string> m_TrackCodes = new()
    {
        ["AR"] = "ara",
        ["DE"] = "ger",
        ["EN"] = "eng",
        ["ES"] = "spa",
        ["FR"] = "fre",
        ["ID"] = "ind",
        ["IT"] = "ita",
        ["JA"] = "jpn",
        ["KO"] = "kor",
        ["MS"] = "may",
        ["NL"] = "dut",
        ["PT"] = "por",
        ["RU"] = "rus",
        ["SV"] = "swe",
        ["TH"] = "tha",
        ["TR"] = "tur",
        ["ZH"] = "chi",
    };

    /// <summary>The folder of each language on offer, such as "FR" for "FR-CA", in the buttons' order.</summary>
    public static IReadOnlyList<string> Offered { get; } =
        [.. m_Settings["SupportedLanguages"]!.AsArray().Select(culture => Folder((string)culture!)).Distinct()];

    /// <summary>The folder of the language that the others are measured against.</summary>
    public static string Default { get; } = Folder((string)m_Settings["DefaultLanguage"]!);

    /// <summary>
    /// The code that tags a language's sound track in a film, such as "ger" for "DE"; none for a language that the
    /// app's video player does not know.
    /// </summary>
    public static string? TrackCode(string folder) => m_TrackCodes.GetValueOrDefault(folder);

    /// <summary>A document of <c>resources/Configs</c>.</summary>
    public static JsonObject Document(string key) =>
        JsonNode.Parse(File.ReadAllText(Folders.Shipped($"Configs/{key}.json")))!.AsObject();

    private static string Folder(string culture) => culture.Split('-', '_')[0].ToUpperInvariant();
}
