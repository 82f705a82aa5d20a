using System.Collections;
using Lullhour.App;

namespace PimsyStudios.SaveManagerModule;

/// <summary>The "SaveManager" document, with which the server can force the value of any saved key.</summary>
internal sealed class SaveManagerConfiguration : SwrveDynamicConfiguration
{
    private const string CONFIG_FILENAME = "SaveManager";
    private const string SAVE_MANAGER_OVERRIDES = "SaveManagerOverrides";

    private readonly Dictionary<string, object?> m_SaveManagerOverrides = [];

    public override string Key => CONFIG_FILENAME;

    /// <summary>The forced values; one that a newer document no longer lists stays until the app restarts.</summary>
    public IReadOnlyDictionary<string, object?> Overrides => m_SaveManagerOverrides;

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        foreach (DictionaryEntry entry in jsonFile.Values.GetValue(SAVE_MANAGER_OVERRIDES, new Hashtable()))
        {
            if (entry.Key is string { Length: > 0 } key)
                m_SaveManagerOverrides[key] = entry.Value;
        }
    }
}
