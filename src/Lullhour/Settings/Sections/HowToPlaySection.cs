/*
 * Turns the configured pairs of localization keys into one text and holds it back until the
 * section is opened. Initialize and OnLocaleChanged both fill m_PendingText, and OnOpenStarted
 * hands it to the display and clears it. Once the display reports a finished layout, a flag is
 * raised, and the next OnFrame lets the expandable element update its constraints.
 */
using System.Text;
using Lullhour.Localization;
using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.Sections;

/// <summary>The help's questions and answers, in the language of the moment.</summary>
internal sealed class HowToPlaySection : SettingsSection
{
    public PUIExpandableLayoutElement? m_ExpandableElement;
    public PUITextContent? m_TextDisplay;

    private bool m_ShouldUpdateConstraints;
    private string? m_PendingText;

    /// <summary>Each shown question in bold, line by line, then its answer; an empty line after every pair.</summary>
    public static string BuildText(IEnumerable<KeyValuePair<string, string>> howToPlay)
    {
        var text = new StringBuilder();
        foreach (var (question, answer) in howToPlay)
        {
            var (questionText, answerText) = (Lookup(question), Lookup(answer));
            // A pair with either text missing adds only the line break at the loop's end, so a
            // skipped pair between two shown ones leaves one more empty line; Trim removes such
            // breaks at both ends.
            if (questionText.Length > 0 && answerText.Length > 0)
            {
                // A question of two lines becomes two bold pieces, so no bold tag spans a line
                // break.
                foreach (var line in questionText.Split('\n'))
                    text.Append($"<b>{line}</b>\n");
                text.Append($"{answerText}\n");
            }

            text.Append('\n');
        }

        return text.ToString().Trim('\n');
    }

    /// <summary>Fits the opened section to a text that has just been laid out.</summary>
    public void ProcessConstraintUpdateRequests()
    {
        if (!m_ShouldUpdateConstraints)
            return;

        // Lowered before the call, so a layout that completes during it can raise the flag again
        // for the next frame.
        m_ShouldUpdateConstraints = false;
        m_ExpandableElement?.UpdateConstraints();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ExpandableElement?.OpenStarted += OnOpenStarted;
    }

    protected override void OnDestroy()
    {
        m_ExpandableElement?.OpenStarted -= OnOpenStarted;
        base.OnDestroy();
    }

    protected override void OnFrame() => ProcessConstraintUpdateRequests();

    protected override void Initialize(SettingsConfiguration configuration) =>
        m_PendingText = BuildText(configuration.HowToPlay);

    protected override void RegisterDelegates()
    {
        m_TextDisplay?.LayoutCompleted += RequestConstraintUpdate;
        if (!LocalizationManager.IsInstanceNull)
            LocalizationManager.Instance.LocaleChanged += OnLocaleChanged;
    }

    protected override void UnregisterDelegates()
    {
        m_TextDisplay?.LayoutCompleted -= RequestConstraintUpdate;
        if (!LocalizationManager.IsInstanceNull)
            LocalizationManager.Instance.LocaleChanged -= OnLocaleChanged;
    }

    private static string Lookup(string key)
    {
        if (key.Length == 0)
            return "";

        var text = LocalizationManager.Instance.GetLocalizedString(key);
        // Getting the key itself back counts as no translation, which makes BuildText skip the
        // pair.
        return text == key ? "" : text;
    }

    private void RequestConstraintUpdate() => m_ShouldUpdateConstraints = true;

    private void OnLocaleChanged()
    {
        if (m_Configuration is null)
            return;

        // The text also stays pending, so the next opening sets it once more.
        m_PendingText = BuildText(m_Configuration.HowToPlay);
        m_TextDisplay?.Value = m_PendingText;
    }

    private void OnOpenStarted()
    {
        if (m_PendingText is null || m_TextDisplay is null)
            return;

        m_TextDisplay.Value = m_PendingText;
        m_PendingText = null;
    }
}
