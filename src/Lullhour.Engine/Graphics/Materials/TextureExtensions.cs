using SkiaSharp;

namespace Lullhour.Engine.Graphics;

internal static class TextureExtensions
{
    /// <summary>The picture as a fill that stands upright over an area of a y-up space.</summary>
    public static SKShader StretchedOver(this Texture texture, Rect area)
    {
        var tiling = texture.Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var placement = SKMatrix.CreateScaleTranslation(
            area.Width / texture.Width, -area.Height / texture.Height, area.X, area.Max.Y);
        return texture.Image.ToShader(tiling, tiling, new SKSamplingOptions(SKFilterMode.Linear), placement);
    }
}
