using System.Collections;
using Lullhour.App;

namespace Lullhour.Localization;

/// <summary>The document through which the data server replaces strings without a new build.</summary>
internal sealed class LocalizationManagerConfiguration : SwrveDynamicConfiguration
{
    public const string CONFIG_FILENAME = "LocalizationManager";

    private readonly Dictionary<string, string> m_LocalizationOverwrites = [];

    public override string Key => CONFIG_FILENAME;

    /// <summary>The replacement texts by key, bare ("TITLE") or for one language ("FR_TITLE").</summary>
    /// <remarks>An overwrite stays in force until the app restarts, even when a newer document drops it.</remarks>
    public IReadOnlyDictionary<string, string> Overrides => m_LocalizationOverwrites;

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var overwrites = jsonFile.Values.GetValue(Keys.LOCALIZATION_OVERWRITES, Defaults.LOCALIZATION_OVERWRITES);
        foreach (DictionaryEntry entry in overwrites ?? Defaults.LOCALIZATION_OVERWRITES)
        {
            if (entry is { Key: string { Length: > 0 } key, Value: string text })
                m_LocalizationOverwrites[key] = text;
        }
    }

    private static class Keys
    {
        public const string LOCALIZATION_OVERWRITES = "LocalizationOverwrites";
    }

    private static class Defaults
    {
        public static readonly Hashtable LOCALIZATION_OVERWRITES = [];
    }
}
