namespace PimsyStudios.PimsyUI.Styles;

/// <summary>A grey picture that is painted in the style's colours.</summary>
internal sealed class PUIGrayscaleImage : PUIImage, IPUIStylable
{
    public PUIStyleResource? Style
    {
        set => Material = value?.GrayscaleMaterial ?? Material;
    }
}
