namespace PimsyStudios.PimsyUI;

/// <summary>The kit's rectangular mask.</summary>
internal sealed class PUIRectMask2D : RectMask, IPUIElement;
