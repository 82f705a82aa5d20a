/*
 * Loads the key's string as the area's default text, or the inherited default when the look-up
 * just returns the key.
 */
using Pimsy.UIComponents;

namespace Lullhour.Localization;

/// <summary>A text area that shows a key's string.</summary>
internal class LocalizedTextArea : TextArea
{
    public string localizedKey = "";

    protected override void LoadDefaultText()
    {
        // Passing the key as its own default makes a missing string recognisable.
        m_Text = LocalizedTextUtility.GetLocalizedText(localizedKey, localizedKey);
        if (m_Text != localizedKey)
            return;

        base.LoadDefaultText();
        Log.Info($"LocalizedTextArea, LoadDefaultText: \"{Object.Name}\", invalid key \"{localizedKey}\", "
            + $"using default text string: \"{defaultText}\"");
    }
}
