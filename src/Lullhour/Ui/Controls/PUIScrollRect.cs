namespace PimsyStudios.PimsyUI;

/// <summary>The kit's scroll view.</summary>
internal class PUIScrollRect : ScrollView, IPUIElement;
