namespace PimsyStudios.PimsyUI;

/// <summary>Marks the close button that a television's remote starts on; elsewhere it does nothing.</summary>
internal sealed class AutoSelectCloseButton : Component;
