namespace PimsyStudios.PimsyUI;

/// <summary>A control that button effects can listen to. Its events are raised only while it is interactable.</summary>
internal interface IPUIButton
{
    event Action<IPUIButton>? Pressed;

    /// <summary>The control was activated: by a tap, a click or the submit key, and once for each.</summary>
    event Action<IPUIButton>? Released;

    event Action<IPUIButton>? Selected;

    event Action<IPUIButton>? Deselected;
}
