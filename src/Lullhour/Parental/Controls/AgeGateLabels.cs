/*
 * Passes each line of the gate to its canvas text and hides the texts that are empty. A line
 * without a text ignores what is set and reads as an empty string, so callers need no checks.
 */
using PimsyStudios.PimsyUI;

namespace PimsyStudios.AgeGates.UI;

/// <summary>The gate's lines on canvas texts, any of which may be missing.</summary>
internal sealed class AgeGateLabels : Component, IAgeGateLabels
{
    public PUIText? m_ChallengePromptText;
    public PUIText? m_TitleText;
    public PUIText? m_TopTitleText;
    public PUIText? m_MiddleTitleText;
    public PUIText? m_BottomTitleText;
    public PUIText? m_UserInputText;

    /// <summary>
    /// Exposed whole because the picture challenge sets its font style, which the string properties
    /// cannot do.
    /// </summary>
    public PUIText? TitleText => m_TitleText;

    public PUIText? TopTitleText => m_TopTitleText;

    public string ChallengePrompt { get => GetValue(m_ChallengePromptText); set => SetValue(m_ChallengePromptText, value); }

    public string Title { get => GetValue(m_TitleText); set => SetValue(m_TitleText, value); }

    public string TopTitle { get => GetValue(m_TopTitleText); set => SetValue(m_TopTitleText, value); }

    public string MiddleTitle { get => GetValue(m_MiddleTitleText); set => SetValue(m_MiddleTitleText, value); }

    public string BottomTitle { get => GetValue(m_BottomTitleText); set => SetValue(m_BottomTitleText, value); }

    public string UserInput { get => GetValue(m_UserInputText); set => SetValue(m_UserInputText, value); }

    private static string GetValue(PUIText? text) => text?.Value ?? "";

    /// <summary>
    /// Setting an empty string hides the object, and the next text that is not empty shows it
    /// again, so callers never switch it themselves.
    /// </summary>
    private static void SetValue(PUIText? text, string value)
    {
        text?.Object.SetActive(value.Length > 0);
        text?.SetValue(value);
    }
}
