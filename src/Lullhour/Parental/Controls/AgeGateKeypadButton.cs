using PimsyStudios.PimsyUI;

namespace PimsyStudios.AgeGates.UI;

/// <summary>A key that enters a digit, however its label writes that digit.</summary>
internal sealed class AgeGateKeypadButton : PUIButton
{
    public required int ButtonNumber { get; init; }
}
