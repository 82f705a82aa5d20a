using System.Text.Json.Nodes;

namespace Lullhour.Testing;

/// <summary>The documents that ship, and the languages that they offer, for tests that follow what is added.</summary>
internal static class ShippedDocuments
{
    private static readonly JsonObject m_Settings = Read("Settings");

    /// <summary>The cultures of the settings' language buttons, such as "EN-US", in their order.</summary>
    public static IReadOnlyList<string> Cultures { get; } =
        [.. m_Settings["SupportedLanguages"]!.AsArray().Select(culture => (string)culture!)];

    /// <summary>The folder of the language that every item is recorded in first.</summary>
    public static string DefaultFolder { get; } = Folder((string)m_Settings["DefaultLanguage"]!);

    /// <summary>A document of the configuration folder.</summary>
    public static JsonObject Read(string key) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ResourcesPath, "Configs", $"{key}.json")))!.AsObject();

    /// <summary>The folder of a culture's string table and recordings: "EN" for "EN-US".</summary>
    public static string Folder(string culture) => culture.Split('-', '_')[0].ToUpperInvariant();

    /// <summary>The locale that picks a culture: "en_US" for "EN-US".</summary>
    public static string Locale(string culture) => Folder(culture).ToLowerInvariant() + culture[2..].Replace('-', '_');
}
