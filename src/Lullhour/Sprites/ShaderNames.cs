namespace Lullhour.Sprites;

/// <summary>The names under which the app's ways of drawing are found with <see cref="Shader.Find"/>.</summary>
internal static class ShaderNames
{
    public const string CLIP_HEIGHT = "Pimsy Studios/Clip Height Alpha";
    public const string CLIP_WIDTH = "Pimsy Studios/Clip Width Alpha";
    public const string CLIP_HEIGHT_TEXT = "Pimsy Studios/Clipped Height 3D Text Shader";
    public const string CLIP_WIDTH_TEXT = "Pimsy Studios/Clipped Width 3D Text Shader";
    public const string GRAYSCALE = "Pimsy Studios/Grayscale";
    public const string VALUE_CONTRAST = "Pimsy Studios/Value Contrast";
    public const string COLOR_RAMP = "Pimsy Studios/Color Ramp";

    /// <summary>Masks by "_SrcTex".</summary>
    public const string MASKED_IMAGE = "Pimsy Studios/Masked Image";

    /// <summary>Masks by "_MaskTex" and adds "_OutlineTex".</summary>
    public const string MASKED_BUTTON = "Pimsy Studios/Masked Button";
}
