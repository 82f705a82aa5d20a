namespace PimsyStudios.PimsyUI;

/// <summary>The knob of a <see cref="PUISlider"/>.</summary>
internal sealed class PUISliderHandle : PUIImage;
