/*
 * Gives outside code switches for the panel's optional parts and access to the pieces that a
 * challenge rearranges. The switches read and write the scene objects themselves, so no second
 * copy of their state has to be kept in step. Both close buttons lead to one replaceable action
 * while the component is enabled. RestoreLayout takes a snapshot on its first call and writes it
 * back on that call and each later one, so the first call has to come before anything is
 * rearranged.
 */
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Styles;

namespace PimsyStudios.AgeGates.UI;

/// <summary>The parts of the gate's panel, for its opener to switch off and for its challenges to rearrange.</summary>
internal sealed class AgeGateViewUI : Component, IAgeGateViewUI
{
    public required PUIButton m_CloseButton;
    public required PUIButton m_FullScreenCloseButton;
    public required SceneObject m_ChallengeMessage;
    public required SceneObject m_TitleText;

    /// <summary>
    /// Null until RestoreLayout is first called, and then the same snapshot for as long as the
    /// component lives.
    /// </summary>
    private Action? m_Restore;

    public required RectTransform Background { get; init; }

    public required PUIGrayscaleImage BackgroundGrayscaleImage { get; init; }

    public required VerticalLayoutGroup VerticalLayout { get; init; }

    public required RectTransform CloseButtonGraphic { get; init; }

    public required PUIImage TopSectionBackground { get; init; }

    public required PUIImage AppImage { get; init; }

    /// <summary>The column of headings beside <see cref="AppImage"/>.</summary>
    public required VerticalLayoutGroup RightTextVerticalLayout { get; init; }

    public required PUIImage TitleBackground { get; init; }

    public required SceneObject ChallengePromptText { get; init; }

    public required SceneObject InputLayout { get; init; }

    public required SceneObject UserInputField { get; init; }

    public required SceneObject KeypadNumbers { get; init; }

    public required SceneObject KeypadShapes { get; init; }

    public required PUIGrayscaleImage KeypadBackground { get; init; }

    public required PUIText LeavingAppDisclaimerText { get; init; }

    public required AgeGateKeypad Keypad { get; init; }

    public required AgeGateLabels Labels { get; init; }

    /// <summary>
    /// Looked up when a button is released, so it can be replaced at any time; while it is null,
    /// neither button does anything here.
    /// </summary>
    public Action? CloseButtonAction { get; set; }

    public bool ShowChallengeMessage { get => m_ChallengeMessage.IsActive; set => SetShowChallengeMessage(value); }

    public bool ShowCloseButton { get => m_CloseButton.Object.IsActive; set => SetShowCloseButton(value); }

    public bool ShowTitle { get => m_TitleText.IsActive; set => SetShowTitle(value); }

    public bool ShowLeavingAppDisclaimer
    {
        // A text without a parent reads as shown, and setting it then has no effect.
        get => LeavingAppDisclaimerText.Object.Parent?.IsActive ?? true;
        set => SetShowLeavingAppDisclaimer(value);
    }

    public bool FullScreenCloseButtonEnabled
    {
        get => m_FullScreenCloseButton.Enabled;
        set => SetFullScreenButtonState(value);
    }

    public void SetShowChallengeMessage(bool isShown) => m_ChallengeMessage.SetActive(isShown);

    public void SetShowCloseButton(bool isShown) => m_CloseButton.Object.SetActive(isShown);

    public void SetShowTitle(bool isShown) => m_TitleText.SetActive(isShown);

    /// <summary>Shows or hides the note's whole line, not only its text.</summary>
    public void SetShowLeavingAppDisclaimer(bool isShown) => LeavingAppDisclaimerText.Object.Parent?.SetActive(isShown);

    /// <summary>The button stays in place and still covers the screen; it only stops closing the gate.</summary>
    public void SetFullScreenButtonState(bool isEnabled) => m_FullScreenCloseButton.Enabled = isEnabled;

    /// <summary>Undoes what challenges have rearranged since the first call, so that the next one can be solved.</summary>
    public void RestoreLayout() => (m_Restore ??= RememberLayout())();

    protected override void OnEnable()
    {
        // Each subscription here is matched in OnDisable, so that switching the panel off and on
        // does not make one release run the action twice.
        m_CloseButton.Released += OnCloseButtonReleased;
        m_FullScreenCloseButton.Released += OnCloseButtonReleased;
    }

    protected override void OnDisable()
    {
        m_CloseButton.Released -= OnCloseButtonReleased;
        m_FullScreenCloseButton.Released -= OnCloseButtonReleased;
    }

    /// <summary>
    /// The value is read by the caller now and captured; only the writing back waits. An image that
    /// is enabled at this moment gets a step that sets true, however often it is switched off
    /// later.
    /// </summary>
    private static Action Remember<T>(T value, Action<T> restore) => () => restore(value);

    /// <summary>
    /// A further property that challenges change needs its own step here, or the change would carry
    /// over into the next challenge.
    /// </summary>
    private Action RememberLayout()
    {
        SceneObject[] parts = [ChallengePromptText, InputLayout, UserInputField, KeypadNumbers, KeypadShapes, AppImage.Object];
        PUIImage[] images = [TopSectionBackground, TitleBackground, KeypadBackground];
        // Spreading into an array runs the Select calls at once. Left as lazy sequences, they
        // would read the values only when restoring, and so put back whatever a challenge had set.
        // A missing title text is remembered as the default style, and its step then does nothing.
        Action[] steps =
        [
            .. parts.Select(part => Remember(part.IsActive, isActive => part.SetActive(isActive))),
            .. images.Select(image => Remember(image.Enabled, isEnabled => image.Enabled = isEnabled)),
            Remember(Background.AnchorMin, anchor => Background.AnchorMin = anchor),
            Remember(Background.AnchorMax, anchor => Background.AnchorMax = anchor),
            Remember(CloseButtonGraphic.AnchoredPosition, place => CloseButtonGraphic.AnchoredPosition = place),
            Remember(RightTextVerticalLayout.Alignment, alignment => RightTextVerticalLayout.Alignment = alignment),
            Remember(LeavingAppDisclaimerText.Color, color => LeavingAppDisclaimerText.Color = color),
            Remember(Labels.TitleText?.FontStyle ?? default, style => Labels.TitleText?.SetStyle(style)),
        ];
        return () => Array.ForEach(steps, step => step());
    }

    private void OnCloseButtonReleased(IPUIButton button) => CloseButtonAction?.Invoke();
}
