using SkiaSharp;

namespace Lullhour.Engine.Graphics;

internal static class PaintExtensions
{
    /// <summary>
    /// Makes a paint multiply an image by a colour, which may brighten it; the caller disposes of the filter.
    /// </summary>
    public static SKColorFilter? Tint(this SKPaint paint, Color tint)
    {
        paint.Color = (Color.White with { A = tint.A }).ToSkia();
        // Fading alone needs no filter, and without one Skia copies pixels many times faster.
        if (tint is { R: 1, G: 1, B: 1 })
            return null;

        return paint.ColorFilter = tint is { R: <= 1, G: <= 1, B: <= 1 }
            ? SKColorFilter.CreateBlendMode((tint with { A = 1 }).ToSkia(), SKBlendMode.Modulate)
            : SKColorFilter.CreateColorMatrix(
                [tint.R, 0, 0, 0, 0, 0, tint.G, 0, 0, 0, 0, 0, tint.B, 0, 0, 0, 0, 0, 1, 0]);
    }
}
