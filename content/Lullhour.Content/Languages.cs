using System.Text.Json.Nodes;

namespace Lullhour.Content;

/// <summary>The languages that the app offers, as its settings document lists them for the language buttons.</summary>
internal static class Languages
{
    private static readonly JsonObject m_Settings = Document("Settings");

    /// <summary>The folder of each language on offer, such as "FR" for "FR-CA", in the buttons' order.</summary>
    public static IReadOnlyList<string> Offered { get; } =
        [.. m_Settings["SupportedLanguages"]!.AsArray().Select(culture => Folder((string)culture!)).Distinct()];

    /// <summary>The folder of the language that the others are measured against.</summary>
    public static string Default { get; } = Folder((string)m_Settings["DefaultLanguage"]!);

    /// <summary>A document of <c>resources/Configs</c>.</summary>
    public static JsonObject Document(string key) =>
        JsonNode.Parse(File.ReadAllText(Folders.Shipped($"Configs/{key}.json")))!.AsObject();

    private static string Folder(string culture) => culture.Split('-', '_')[0].ToUpperInvariant();
}
