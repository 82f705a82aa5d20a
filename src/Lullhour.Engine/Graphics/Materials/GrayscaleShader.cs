namespace Lullhour.Engine.Graphics;

/// <summary>
/// Draws in gray, or with <see cref="Coloring"/> paints black, middle gray and white in three colours.
/// </summary>
public sealed class GrayscaleShader(string name) : ToneShader(name, OutlineColor, BaseColor, HighlightColor)
{
    public const string Coloring = "USE_GRAYSCALE_COLORING";
    public const string OutlineColor = "_GrayscaleOutlineColor";
    public const string BaseColor = "_GrayscaleBaseColor";
    public const string HighlightColor = "_GrayscaleHighlightColor";

    protected override Color ToneOf(float brightness, Material material) => material.HasKeyword(Coloring)
        ? Color.Lerp(
            material.GetColor(BaseColor),
            material.GetColor(brightness < 0.5f ? OutlineColor : HighlightColor),
            MathF.Abs(2 * brightness - 1))
        : base.ToneOf(brightness, material);
}
