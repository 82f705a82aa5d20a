using SkiaSharp;

namespace Lullhour.Engine.Graphics;

internal static class PaintExtensions
{
    /// <summary>Makes a paint multiply the image it draws by a colour; the caller disposes of the filter, if any.</summary>
    public static SKColorFilter? Tint(this SKPaint paint, Color tint)
    {
        var color = tint.ToSkia();
        var opaque = color.WithAlpha(byte.MaxValue);
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        // Fading alone needs no filter, and without one Skia copies pixels many times faster.
        return opaque == SKColors.White
            ? null
            : paint.ColorFilter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
    }
}
