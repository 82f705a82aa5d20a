namespace PimsyStudios.AgeGates.UI;

/// <summary>The parts of a gate that its opener may switch off, and the buttons that close it.</summary>
internal interface IAgeGateViewUI
{
    Action? CloseButtonAction { get; set; }

    bool ShowChallengeMessage { get; set; }

    bool ShowCloseButton { get; set; }

    bool ShowLeavingAppDisclaimer { get; set; }

    /// <summary>Whether a tap beside the panel closes the gate.</summary>
    bool FullScreenCloseButtonEnabled { get; set; }

    bool ShowTitle { get; set; }
}
