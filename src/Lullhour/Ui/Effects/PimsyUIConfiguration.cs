using System.Collections;
using Lullhour.App;
using PimsyStudios.PimsyUI.ButtonEffects.JSON;

namespace PimsyStudios.PimsyUI.Configurations;

/// <summary>The "PimsyUI" document, which can change what buttons do without a new build.</summary>
internal sealed class PimsyUIConfiguration : SwrveDynamicConfiguration
{
    private const string CONFIG_FILENAME = "PimsyUI";
    private const string BUTTON_EFFECTS = "ButtonEffects";

    public override string Key => CONFIG_FILENAME;

    /// <summary>The entries by the id of the effects they concern.</summary>
    public Dictionary<string, ButtonEffectsSettings> ButtonEffectsSettings { get; } = [];

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        if (!jsonFile.ContainsKey(BUTTON_EFFECTS))
            return;

        ButtonEffectsSettings.Clear();
        foreach (DictionaryEntry entry in jsonFile.Values[BUTTON_EFFECTS] as Hashtable ?? [])
        {
            if (entry.Key is string { Length: > 0 } id)
                ButtonEffectsSettings[id] = new ButtonEffectsSettings(entry.Value as Hashtable);
        }
    }
}
