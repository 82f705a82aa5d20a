/*
 * Takes the child's name from a label and stores it when the page is turned, or stores an empty
 * name when it is skipped. Until an edit has ended, the label's text does not count as an answer.
 */
using Lullhour.Ui;

namespace Lullhour.Routine;

/// <summary>The page that asks for the child's name.</summary>
internal sealed class TextFieldPage : Page
{
    private const float NORMAL_INPUT_ALPHA = 1;
    private const float EMPTY_INPUT_ALPHA = 0.38f;
    private const int SHORTEST_NAME = 2;

    public required Label m_InputText;
    public required DarkModePalette m_TextInputColorPalette;

    private bool m_ValueChanged;

    public void EditEnded(string value)
    {
        // Any ended edit sets this, even one that left the field empty; the answer is then read
        // from the label, not from the argument.
        m_ValueChanged = true;
        Recolor();
    }

    public override void SkipPage(string pageName)
    {
        // The base method turns the page without saving the field, so a name stored earlier has to
        // be emptied here.
        Preferences.SetString(m_SavedField, "");
        Preferences.Save();
        base.SkipPage(pageName);
    }

    protected override void OnCreate()
    {
        GameEvents.Register(GameEvent.DarkModeCheck, this);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameEvents.Unregister(GameEvent.DarkModeCheck, this);
    }

    protected override string ToSaveValue() => m_ValueChanged ? m_InputText.Text : "";

    protected override void PageTelemetry()
    {
        // Reports "True" from two characters on; a name of one character is still saved but
        // reported as "False".
        m_Onboarding_Telemetry["name_entered"] = (ToSaveValue().Length >= SHORTEST_NAME).ToString();
        base.PageTelemetry();
    }

    private void DarkModeCheck(object? sender, object[]? args) => Recolor();

    private void Recolor() => m_InputText.Color =
        m_TextInputColorPalette.CurrentColor with { A = m_ValueChanged ? NORMAL_INPUT_ALPHA : EMPTY_INPUT_ALPHA };
}
