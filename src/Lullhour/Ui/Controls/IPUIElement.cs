namespace PimsyStudios.PimsyUI;

/// <summary>Marks the controls of the interface kit.</summary>
internal interface IPUIElement;
