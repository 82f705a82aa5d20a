using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>Hands the engine's geometry to Skia.</summary>
public static class SkiaExtensions
{
    /// <summary>The same numbers: Skia's "top" is the lower y, which in the engine's spaces is the bottom.</summary>
    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>A point seen straight on, without its depth.</summary>
    public static SKPoint ToSkia(this Vector3 point) => new(point.X, point.Y);

    /// <summary>What a matrix does to the x-y plane, seen straight on.</summary>
    public static SKMatrix ToSkia(this Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    /// <summary>Whether a matrix only moves and scales, so that rows of pixels stay rows: no turn, mirror or skew.</summary>
    public static bool IsUprightScale(this SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 };
}
