/*
 * Keeps one text for each language code and gives out the one for the current system language.
 * LoadFromJsonFile refills m_Content from the document, with ReadText joining each language's
 * lines. GetLocalizedContent picks the language at each call, so a change of language needs no
 * reload.
 */
using System.Collections;
using System.Text;
using Lullhour.App;
using Lullhour.Localization;

namespace Lullhour.Settings.Documents;

/// <summary>A page of text in each language, such as the privacy policy.</summary>
internal abstract class LocalizedTextFileConfiguration : SwrveDynamicConfiguration
{
    private const string DEBUG_TAG = "LocalizedTextFileConfiguration";
    private const string FALLBACK_LANGUAGE = "EN";

    private readonly Dictionary<string, string> m_Content = [];

    public string Title => LocalizationManager.Instance.GetLocalizedString(TitleLocalizationKey);

    public string Text => GetLocalizedContent();

    protected abstract string TitleLocalizationKey { get; }

    public string GetLocalizedContent()
    {
        var localization = LocalizationManager.Instance;
        var code = LocalizationManager.GetLanguageCodeFromSystemLanguage(localization.CurrentSystemLanguage, FALLBACK_LANGUAGE);
        // With only "EN" loaded, a code of "FR" gives the English text; with "EN" missing too, the
        // lookup below fails and the page is empty.
        if (!m_Content.ContainsKey(code))
        {
            Depimsy.LogWarning(DEBUG_TAG, $"No localized content found for {code}. Defaulting to EN.");
            code = FALLBACK_LANGUAGE;
        }

        if (m_Content.TryGetValue(code, out var text))
            return text;

        Log.Error($"No content found for {code}");
        return "";
    }

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        m_Content.Clear();
        foreach (DictionaryEntry member in jsonFile.Values)
        {
            // Keys keep their case, so a member named "en" would not serve as the fallback "EN".
            if (member is { Key: string language, Value: Hashtable entry })
                m_Content[language] = ReadText(entry);
        }
    }

    private static string ReadText(Hashtable entry)
    {
        if (entry["Content"] is not IList lines)
            return "";

        var text = new StringBuilder();
        // Each element ends in a newline, the last one too, and one that is not a string leaves a
        // blank line: "a", 5 becomes "a\n\n".
        foreach (var line in lines)
            text.Append(line as string).Append('\n');
        return text.ToString();
    }
}
