using System.Xml.Linq;
using Lullhour.App;
using PimsyStudios.Localization.Constants;

namespace Lullhour.Localization;

// The string tables and the lookup.
internal sealed partial class LocalizationManager
{
    private const string FILE = "Strings";
    private const string LANGUAGE_KEY_FORMAT = "{0}_{1}";
    private const string PLATFORM_SUFFIX = "_GOOGLEPLAY";
    private const string FALLBACK_SUFFIX = "_ANDROID";

    private Dictionary<string, string>? m_StringsList;
    private LocalizationManagerConfiguration? m_Configuration;

    /// <summary>Gives a key's text in the current language, or the key itself when it has none.</summary>
    public string GetLocalizedString(string? key)
    {
        key ??= "";
        if (m_StringsList is null)
        {
            Depimsy.LogWarning(MODULE_KEY, "No file loaded!");
            return key;
        }

        var text = FindOverwrite(key) ?? FindInTable(m_StringsList, key);
        if (text is null)
            Depimsy.LogWarningFormat(MODULE_KEY, "String not found for key: {0}", key);
        return (text ?? key).Replace(LocalizationCharacters.SPACE_CONTROL, LocalizationCharacters.ZERO_WIDTH_SPACE);
    }

    /// <summary>Loads, once, the document through which the data server can replace any string.</summary>
    public void LoadConfiguration()
    {
        if (m_Configuration is not null)
            return;
        m_Configuration = DynamicConfiguration.Create<LocalizationManagerConfiguration>();
        m_Configuration.Load();
    }

    /// <summary>Rebuilds the table for the current language.</summary>
    public void LoadStrings()
    {
        m_StringsList = [];
        LoadStrings(BaseLanguage);
        if (Language != BaseLanguage)
            LoadStrings(Language);
    }

    /// <summary>Adds the tables of one language code; its main table goes last, and so wins.</summary>
    public void LoadStrings(string language)
    {
        var main = MainTableOf(language) ?? (language.Length > 2 ? MainTableOf(language[..2]) : null)
            ?? MainTableOf(DEFAULT);
        foreach (var path in Resources.FilesIn<string>(PATH + language).Where(path => Path.GetFileName(path) != FILE))
            LoadKeyValuePairs(Resources.Load<string>(path));
        LoadKeyValuePairs(main);

        static string? MainTableOf(string code) => Resources.Load<string>($"{PATH}{code}/{FILE}");
    }

    /// <summary>Adds the entries of one table; they replace earlier entries with the same key.</summary>
    public void LoadKeyValuePairs(string? xmlText)
    {
        if (xmlText is null)
            return;

        m_StringsList ??= [];
        foreach (var entry in XElement.Parse(xmlText).GetElementsByTagName("LocalizedString"))
        {
            if (entry.Element("Key")?.Value is { Length: > 0 } key && entry.Element("Value") is { } value)
                m_StringsList[key] = value.Value.Replace(@"\n", "\n");
        }
    }

    public void AddStringsFromLocalizedXMLFile(string? xmlFile)
    {
        m_StringsList ??= [];
        LoadKeyValuePairs(xmlFile);
    }

    private static string? FindInTable(Dictionary<string, string> table, string key) =>
        (UniqueProjectIdentifier.GlobalIdentifier is { Length: > 0 } project
            ? table.GetValueOrDefault($"{key}_{project.ToUpperInvariant()}")
            : null)
        ?? table.GetValueOrDefault(key + PLATFORM_SUFFIX)
        ?? table.GetValueOrDefault(key + FALLBACK_SUFFIX)
        ?? table.GetValueOrDefault(key);

    private string? FindOverwrite(string key) => m_Configuration?.Overrides is { Count: > 0 } overwrites
        ? overwrites.GetValueOrDefault(string.Format(LANGUAGE_KEY_FORMAT, Language, key))
            ?? overwrites.GetValueOrDefault(string.Format(LANGUAGE_KEY_FORMAT, Language.Split('_')[0], key))
            ?? overwrites.GetValueOrDefault(key)
        : null;
}
