using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>
/// Fills an upright rectangle with a vertical gradient by shading one narrow strip of it and copying that across. The
/// gradient is the same along every row and its dither repeats every few pixels, so the copies match a direct fill
/// pixel for pixel; shading a whole screen of sky costs several frames, and copying it a fraction of one.
/// </summary>
internal static class GradientStrip
{
    // Skia's ordered dither repeats every so many device pixels, across and down.
    private const int DitherPeriod = 8;

    // Narrower, and the copies would save less than the strip costs.
    private const int MinimumWidth = 4 * DitherPeriod;

    // The strip is copied into a block of this many periods, and the block across: each copy is a draw with a cost of
    // its own for every row, and a screen of strips is over a hundred of them.
    private const int BlockPeriods = 16;

    // A fraction of a pixel that still counts as on its edge.
    private const float Tolerance = 1e-3f;

    /// <summary>Whether it filled the path, which it does only where the copies would be exact.</summary>
    public static bool TryFill(SKCanvas canvas, SKPath path, Brush brush, Color tint, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        if (!brush.IsVertical || !brush.IsOpaque(tint) || !path.IsRect || !matrix.IsUprightScale())
            return false;

        var shape = matrix.MapRect(path.Bounds);
        if (!IsWhole(shape.Left) || !IsWhole(shape.Top) || !IsWhole(shape.Right) || !IsWhole(shape.Bottom))
            return false;

        var area = SKRectI.Intersect(SKRectI.Round(shape), canvas.DeviceClipBounds);
        if (area.IsEmpty)
            return true;
        if (area.Width < MinimumWidth)
            return false;

        // The strip starts on a whole period, so that each of its pixels is dithered as the one it is copied to.
        var (left, top) = (Period(area.Left), Period(area.Top));
        using var strip = new SKBitmap(DitherPeriod, area.Bottom - top);
        using (var shading = new SKCanvas(strip))
        {
            shading.Clear();
            shading.ClipRect(SKRect.Create(0, area.Top - top, DitherPeriod, area.Height));
            shading.SetMatrix(SKMatrix.CreateTranslation(-left, -top).PreConcat(matrix));
            using var shader = brush.Load(paint, path.TightBounds, tint);
            shading.DrawPaint(paint);
        }

        var periods = (area.Right - left + DitherPeriod - 1) / DitherPeriod;
        using var block = Repeated(strip, Math.Min(BlockPeriods, periods));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        for (var x = left; x < area.Right; x += block.Width)
            canvas.DrawImage(block, x, top, default(SKSamplingOptions));
        canvas.Restore();
        return true;
    }

    /// <summary>So many copies of a strip side by side.</summary>
    private static SKImage Repeated(SKBitmap strip, int copies)
    {
        strip.SetImmutable();
        using var image = SKImage.FromBitmap(strip);
        using var block = new SKBitmap(strip.Width * copies, strip.Height);
        using (var copying = new SKCanvas(block))
        {
            copying.Clear();
            for (var copy = 0; copy < copies; copy++)
                copying.DrawImage(image, copy * strip.Width, 0, default(SKSamplingOptions));
        }

        block.SetImmutable();
        return SKImage.FromBitmap(block);
    }

    private static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < Tolerance;

    private static int Period(int pixel) => (int)MathF.Floor(pixel / (float)DitherPeriod) * DitherPeriod;
}
