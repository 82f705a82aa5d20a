namespace PimsyStudios.PimsyUI;

/// <summary>The kit's layout element.</summary>
internal class PUILayoutElement : LayoutElement, IPUIElement;
