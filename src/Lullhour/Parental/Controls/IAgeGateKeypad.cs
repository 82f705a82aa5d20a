namespace PimsyStudios.AgeGates.UI;

/// <summary>Where a gate's answer comes from.</summary>
internal interface IAgeGateKeypad
{
    /// <summary>Takes a key's value, and how that is written in the user's language, which may be empty.</summary>
    Action<string, string>? ButtonReleased { get; set; }

    Action? OKButtonReleased { get; set; }

    Action? ResetInputButtonReleased { get; set; }

    bool IsInteractable { get; set; }

    bool EnableResetInputButton { get; set; }

    bool EnableOkButton { get; set; }

    /// <summary>Presses the button at that place in the pad's list, as a tap would.</summary>
    void PressButton(int buttonId);
}
