namespace PimsyStudios.PimsyUI;

/// <summary>Marks the scroll bar that a television's remote starts on; elsewhere it does nothing.</summary>
internal sealed class AutoSelectScrollBar : Component;
