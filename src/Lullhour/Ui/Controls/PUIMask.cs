namespace PimsyStudios.PimsyUI;

/// <summary>The kit's mask in the shape of a picture.</summary>
internal sealed class PUIMask : Mask, IPUIElement;
