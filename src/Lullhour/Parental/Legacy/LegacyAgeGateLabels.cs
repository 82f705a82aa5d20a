/*
 * Maps a gate's lines onto three optional world texts. A line without a text reads as empty and
 * ignores what is written to it, so callers need no checks.
 */
using PimsyStudios.AgeGates.UI;

namespace PimsyStudios.AgeGates.Legacy.UI;

/// <summary>The gate's lines on world texts; there are none for the further headings and the note.</summary>
internal sealed class LegacyAgeGateLabels : Component, IAgeGateLabels
{
    public WorldText? ChallengePromptText { get; set; }

    public WorldText? TitleText { get; set; }

    public WorldText? UserInputText { get; set; }

    public string ChallengePrompt { get => GetValue(ChallengePromptText); set => SetValue(ChallengePromptText, value); }

    public string Title { get => GetValue(TitleText); set => SetValue(TitleText, value); }

    public string UserInput { get => GetValue(UserInputText); set => SetValue(UserInputText, value); }

    /// <summary>
    /// Accepts and drops what is written, so reading it back gives an empty string.
    /// </summary>
    public string TopTitle { get => ""; set { } }

    public string MiddleTitle { get => ""; set { } }

    public string BottomTitle { get => ""; set { } }

    private static string GetValue(WorldText? text) => text?.Text ?? "";

    private static void SetValue(WorldText? text, string value)
    {
        // The length alone decides visibility: "12" shows the object, "" hides it.
        text?.Object.SetActive(value.Length > 0);
        text?.Text = value;
    }
}
