using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>Hides what lies outside a band of the world: between two heights, or between a left and a right.</summary>
public sealed class ClipShader(string name, bool isVertical) : Shader(name, Top, Bottom)
{
    /// <summary>The world coordinate of the band's top or left edge.</summary>
    public const string Top = "_PositionTop";

    /// <summary>The world coordinate of the band's bottom or right edge.</summary>
    public const string Bottom = "_PositionBottom";

    protected internal override void Clip(SKCanvas canvas, Material material)
    {
        var band = canvas.LocalClipBounds;
        if (isVertical)
        {
            // Skia calls the lower y its top.
            band.Top = MathF.Max(band.Top, material.GetFloat(Bottom, band.Top));
            band.Bottom = MathF.Min(band.Bottom, material.GetFloat(Top, band.Bottom));
        }
        else
        {
            band.Left = MathF.Max(band.Left, material.GetFloat(Top, band.Left));
            band.Right = MathF.Min(band.Right, material.GetFloat(Bottom, band.Right));
        }

        canvas.ClipRect(band is { Width: > 0, Height: > 0 } ? band : SKRect.Empty);
    }
}
