/*
 * Gathers the releases of all the gate's buttons into three callbacks, for entries, OK and reset.
 * It listens to the buttons only while enabled. Typed digits come in through PressButton, which
 * acts out a tap on the button itself, so that they take the same way as a touch.
 */
using System.Globalization;
using PimsyStudios.PimsyUI;

namespace PimsyStudios.AgeGates.UI;

/// <summary>The gate's digit and shape buttons.</summary>
internal sealed class AgeGateKeypad : Component, IAgeGateKeypad
{
    public PUIButton? m_ResetInputButton;
    public PUIButton? m_OKButton;

    /// <summary>The digits in their order, and then the shapes.</summary>
    public required IReadOnlyList<PUIButton> Buttons { get; init; }

    /// <summary>The labels of the digits, in their order.</summary>
    public required IReadOnlyList<PUIText> ButtonDigitTexts { get; init; }

    /// <summary>
    /// Gets the entry and then the label for a digit key: key 7 sends "7" and 7 as its label writes
    /// it. Other keys send their text and an empty string.
    /// </summary>
    public Action<string, string>? ButtonReleased { get; set; }

    public Action? OKButtonReleased { get; set; }

    public Action? ResetInputButtonReleased { get; set; }

    /// <summary>
    /// Reads back the last value set here, false before the first, and not the state of the buttons
    /// themselves. Missing OK and reset buttons are skipped.
    /// </summary>
    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            foreach (var button in Buttons.Concat([m_OKButton, m_ResetInputButton]))
                button?.Interactable = value;
        }
    }

    public bool EnableResetInputButton
    {
        get;
        set
        {
            field = value;
            m_ResetInputButton?.Object.SetActive(value);
        }
    }

    public bool EnableOkButton
    {
        get;
        set
        {
            field = value;
            m_OKButton?.Object.SetActive(value);
        }
    }

    public void PressButton(int buttonId)
    {
        // The id is a position in Buttons, so a typed 7 relies on the digits coming first and in
        // order. A position outside the list, or a button that is not interactable, is ignored.
        if (Buttons.ElementAtOrDefault(buttonId) is not { IsInteractable: true } button)
            return;

        button.Select();
        button.OnPointerEnter(default);
        button.OnPointerDown(default);
        button.OnPointerUp(default);
        button.OnPointerExit(default);
    }

    protected override void OnEnable()
    {
        foreach (var button in Buttons)
            button.Released += OnButtonReleased;
        m_OKButton?.Released += OnOkButtonReleased;
        m_ResetInputButton?.Released += OnResetInputButtonReleased;
    }

    /// <summary>
    /// Mirrors OnEnable, so that enabling again does not report each release twice. The buttons
    /// must be the same ones as then, or the old ones stay subscribed.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var button in Buttons)
            button.Released -= OnButtonReleased;
        m_OKButton?.Released -= OnOkButtonReleased;
        m_ResetInputButton?.Released -= OnResetInputButtonReleased;
    }

    private void OnButtonReleased(IPUIButton button)
    {
        var text = (button as PUIButton)?.Text?.Value ?? "";
        // The number comes from the key and not from its label, which may be in another script and
        // would not match an answer in plain digits.
        if (button is AgeGateKeypadButton key)
            ButtonReleased?.Invoke(key.ButtonNumber.ToString(CultureInfo.InvariantCulture), text);
        else
            ButtonReleased?.Invoke(text, "");
    }

    private void OnOkButtonReleased(IPUIButton button) => OKButtonReleased?.Invoke();

    private void OnResetInputButtonReleased(IPUIButton button) => ResetInputButtonReleased?.Invoke();
}
