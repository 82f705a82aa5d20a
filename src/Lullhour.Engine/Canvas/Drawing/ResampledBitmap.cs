using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>
/// Resamples a bitmap that is turned, skewed or stretched on its way to the device into an upright copy of device
/// pixels, which is then drawn as a plain copy. Skia's processor sampler takes several times as long, which is more
/// than a frame can spare at a dense display's size; the result is the same bilinear filter.
/// </summary>
internal sealed class ResampledBitmap
{
    private const int FractionBits = 16;
    private const int One = 1 << FractionBits;

    private SKBitmap? m_Pixels;

    /// <summary>What the upright copy weighs, so that the budget of kept bitmaps can count it.</summary>
    public long Bytes => m_Pixels?.ByteCount ?? 0;

    /// <summary>
    /// Whether an image drawn over a rectangle of the canvas's units lands pixel for pixel on the device, which Skia
    /// draws as a plain copy.
    /// </summary>
    public static bool IsPixelForPixel(SKMatrix matrix, SKImage image, SKRect target)
    {
        // Off by less than this across the whole image, no pixel would be sampled from another.
        const float Slack = 0.01f;
        var toDevice = ToDevice(matrix, image, target);
        return toDevice is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 }
            && MathF.Abs(toDevice.ScaleX - 1) * image.Width < Slack
            && MathF.Abs(toDevice.ScaleY - 1) * image.Height < Slack
            && MathF.Abs(toDevice.TransX - MathF.Round(toDevice.TransX)) < Slack
            && MathF.Abs(toDevice.TransY - MathF.Round(toDevice.TransY)) < Slack;
    }

    /// <summary>
    /// Draws an image stretched over a rectangle of the canvas's units, through its matrix, with the paint's colour.
    /// False when the image's pixels are not of a kind that this can read, and nothing was drawn.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SKImage image, SKRect target, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var toDevice = ToDevice(matrix, image, target);
        var reach = SKRectI.Ceiling(toDevice.MapRect(SKRect.Create(image.Width, image.Height)), outwards: true);
        if (!reach.IntersectsWith(canvas.DeviceClipBounds))
            return true;
        reach.Intersect(canvas.DeviceClipBounds);
        if (image.Info.BytesPerPixel != 4 || image.AlphaType != SKAlphaType.Premul || !toDevice.TryInvert(out var toImage))
            return false;

        using var source = image.PeekPixels();
        if (source is null || (long)image.Width * One > int.MaxValue / 2 || (long)image.Height * One > int.MaxValue / 2)
            return false;

        var upright = Upright(reach.Width, reach.Height, image.Info);
        Resample(source, upright, toImage, reach);
        using var copy = SKImage.FromPixels(upright.Info, upright.GetPixels(), upright.RowBytes);
        canvas.ResetMatrix();
        canvas.DrawImage(copy, SKRect.Create(reach.Width, reach.Height), reach, default, paint);
        canvas.SetMatrix(matrix);
        return true;
    }

    /// <summary>Takes the image's pixels to the device's.</summary>
    private static SKMatrix ToDevice(SKMatrix matrix, SKImage image, SKRect target) => matrix.PreConcat(
        SKMatrix.CreateScaleTranslation(
            target.Width / image.Width, target.Height / image.Height, target.Left, target.Top));

    public void Release()
    {
        m_Pixels?.Dispose();
        m_Pixels = null;
    }

    /// <summary>Bilinear blending of a pixel's four neighbours, two channels at a time, in 8-bit fractions.</summary>
    private static uint Blend(uint from, uint to, uint fraction)
    {
        var redBlue = (((from & 0x00FF00FF) * (256 - fraction) + (to & 0x00FF00FF) * fraction) >> 8) & 0x00FF00FF;
        var alphaGreen = (((from >> 8) & 0x00FF00FF) * (256 - fraction) + ((to >> 8) & 0x00FF00FF) * fraction) & 0xFF00FF00;
        return redBlue | alphaGreen;
    }

    /// <summary>Narrows a row's columns to those whose sample's column or line lies from one value to another.</summary>
    private static void Confine(long start, long step, long lowest, long highest, ref double first, ref double last)
    {
        if (step == 0)
        {
            if (start < lowest || start > highest)
                (first, last) = (1, 0);
            return;
        }

        var (a, b) = ((lowest - start) / (double)step, (highest - start) / (double)step);
        (first, last) = (Math.Max(first, Math.Min(a, b)), Math.Min(last, Math.Max(a, b)));
    }

    /// <summary>The columns of a row, from its first to its last, whose samples lie within a margin of the image.</summary>
    private static (int First, int Last) Columns(long u, long v, long stepU, long stepV, SKSizeI size, int margin, int width)
    {
        var (first, last) = (0d, width - 1d);
        Confine(u, stepU, -margin * (long)One, (size.Width - 1L + margin) * One - 1, ref first, ref last);
        Confine(v, stepV, -margin * (long)One, (size.Height - 1L + margin) * One - 1, ref first, ref last);
        return ((int)Math.Ceiling(first), (int)Math.Floor(last));
    }

    /// <summary>
    /// A bitmap with room for a copy of that size. It only grows, so that a picture that keeps turning, whose reach
    /// changes in every frame, is not given new memory in every frame.
    /// </summary>
    private SKBitmap Upright(int width, int height, SKImageInfo like)
    {
        if (m_Pixels is { } pixels && pixels.Width >= width && pixels.Height >= height && pixels.ColorType == like.ColorType)
            return pixels;

        var (roomX, roomY) = (Math.Max(width, m_Pixels?.Width ?? 0), Math.Max(height, m_Pixels?.Height ?? 0));
        m_Pixels?.Dispose();
        return m_Pixels = new SKBitmap(new SKImageInfo(roomX, roomY, like.ColorType, SKAlphaType.Premul));
    }

    /// <summary>Follows each pixel of the upright copy back into the image, in fixed point along each row.</summary>
    /// <remarks>
    /// Compiled fully at once: its loops would otherwise be compiled again and again while a star turns, each time
    /// inside a frame.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void Resample(SKPixmap source, SKBitmap upright, SKMatrix toImage, SKRectI reach)
    {
        var (size, stride) = (new SKSizeI(source.Width, source.Height), source.RowBytes / 4);
        var pixels = (uint*)source.GetPixels();
        var (stepU, stepV) = ((long)MathF.Round(toImage.ScaleX * One), (long)MathF.Round(toImage.SkewY * One));
        var copyStride = upright.RowBytes / 4;
        var copy = (uint*)upright.GetPixels();

        for (var y = 0; y < reach.Height; y++)
        {
            var row = copy + (long)y * copyStride;
            new Span<uint>(row, reach.Width).Clear();

            // Pixel centres on both sides: the sample at (u, v) lies between the centres of four image pixels.
            var start = toImage.MapPoint(reach.Left + 0.5f, reach.Top + y + 0.5f);
            var (u, v) = ((long)MathF.Round((start.X - 0.5f) * One), (long)MathF.Round((start.Y - 0.5f) * One));

            // Samples with all four neighbours inside are the most, and need no test; those on the rim treat the
            // neighbours outside as clear.
            var (first, last) = Columns(u, v, stepU, stepV, size, margin: 1, reach.Width);
            var (inner, innerLast) = Columns(u, v, stepU, stepV, size, margin: 0, reach.Width);
            if (inner > innerLast)
                (inner, innerLast) = (last + 1, last);

            for (var x = first; x < inner; x++)
                row[x] = Rim(pixels, size, stride, u + x * stepU, v + x * stepV);
            var (su, sv) = ((int)(u + inner * stepU), (int)(v + inner * stepV));
            var done = SampleEights(pixels, stride, row + inner, innerLast - inner + 1, su, sv, (int)stepU, (int)stepV);
            (su, sv) = (su + done * (int)stepU, sv + done * (int)stepV);
            for (var x = inner + done; x <= innerLast; x++, su += (int)stepU, sv += (int)stepV)
            {
                var at = pixels + (long)(sv >> FractionBits) * stride + (su >> FractionBits);
                var (topLeft, topRight, bottomLeft, bottomRight) = (at[0], at[1], at[stride], at[stride + 1]);
                if ((topLeft | topRight | bottomLeft | bottomRight) != 0)
                    row[x] = Sample(topLeft, topRight, bottomLeft, bottomRight, su, sv);
            }

            for (var x = innerLast + 1; x <= last; x++)
                row[x] = Rim(pixels, size, stride, u + x * stepU, v + x * stepV);
        }
    }

    /// <summary>
    /// Samples eight columns at a time along a run whose four neighbours all lie inside the image, as many as fill
    /// whole eights; gives how many it did, which is none where the processor cannot gather.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe int SampleEights(
        uint* pixels, int stride, uint* row, int count, int su, int sv, int stepU, int stepV)
    {
        if (!Avx2.IsSupported || count < Vector256<uint>.Count)
            return 0;

        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var (u, v) = (Vector256.Create(su) + lanes * stepU, Vector256.Create(sv) + lanes * stepV);
        var (eightU, eightV) = (Vector256.Create(stepU * 8), Vector256.Create(stepV * 8));
        uint* right = pixels + 1, below = pixels + stride, belowRight = below + 1;
        var fractions = Vector256.Create(0xFFu);
        var done = 0;
        for (; done <= count - 8; done += 8, u += eightU, v += eightV)
        {
            var at = (v >> FractionBits) * stride + (u >> FractionBits);
            var (across, down) = ((u.AsUInt32() >> 8) & fractions, (v.AsUInt32() >> 8) & fractions);
            var top = Blend(Avx2.GatherVector256(pixels, at, 4), Avx2.GatherVector256(right, at, 4), across);
            var bottom = Blend(Avx2.GatherVector256(below, at, 4), Avx2.GatherVector256(belowRight, at, 4), across);
            Blend(top, bottom, down).Store(row + done);
        }

        return done;
    }

    /// <summary>The same blending for eight pixels, a pixel to a lane.</summary>
    private static Vector256<uint> Blend(Vector256<uint> from, Vector256<uint> to, Vector256<uint> fraction)
    {
        var (pairs, rest) = (Vector256.Create(0x00FF00FFu), Vector256.Create(256u) - fraction);
        var redBlue = (((from & pairs) * rest + (to & pairs) * fraction) >> 8) & pairs;
        var alphaGreen = (((from >> 8) & pairs) * rest + ((to >> 8) & pairs) * fraction) & ~pairs;
        return redBlue | alphaGreen;
    }

    private static uint Sample(uint topLeft, uint topRight, uint bottomLeft, uint bottomRight, long u, long v)
    {
        var (across, down) = ((uint)(u >> 8) & 0xFF, (uint)(v >> 8) & 0xFF);
        return Blend(Blend(topLeft, topRight, across), Blend(bottomLeft, bottomRight, across), down);
    }

    private static unsafe uint Rim(uint* pixels, SKSizeI size, int stride, long u, long v)
    {
        var (column, line) = ((int)(u >> FractionBits), (int)(v >> FractionBits));
        return Sample(Pixel(column, line), Pixel(column + 1, line), Pixel(column, line + 1), Pixel(column + 1, line + 1), u, v);

        uint Pixel(int column, int line) =>
            (uint)column < (uint)size.Width && (uint)line < (uint)size.Height ? pixels[(long)line * stride + column] : 0;
    }
}
