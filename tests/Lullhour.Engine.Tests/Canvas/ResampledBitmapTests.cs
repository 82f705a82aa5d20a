/*
 * Compares ResampledBitmap's drawing of a transformed image with Skia's own, pixel by pixel. Both
 * are drawn onto equal navy surfaces with the same matrix, target and paint, and the largest
 * difference in a colour channel must stay within the tolerance given for that matrix. A separate
 * test pins down IsPixelForPixel, which tells the plain placements from those that need
 * resampling. Pattern supplies the image and Drawn the pixels for comparison.
 */
using SkiaSharp;

namespace Lullhour.Engine.Tests.Canvas;

public sealed class ResampledBitmapTests
{
    private const int SIZE = 160;

    // Skia blends an upright stretch in sixteenths of a pixel, which across the pattern's sharpest stripes comes to
    // this much; a sample half a pixel off would come to ten times as much.
    private const int UPRIGHT_ROUNDING = 12;

    /// <summary>
    /// A name for the failure message, the matrix, and the largest difference allowed per channel
    /// out of 255.
    /// </summary>
    public static TheoryData<string, SKMatrix, int> Turns => new()
    {
        { "a slight rock", SKMatrix.CreateRotationDegrees(7, 80, 80), 3 },
        { "a quarter turn", SKMatrix.CreateRotationDegrees(90, 80, 80), 3 },
        { "turned the other way and enlarged", SKMatrix.CreateRotationDegrees(-30, 80, 80).PostConcat(SKMatrix.CreateScale(1.3f, 1.3f, 80, 80)), 3 },
        { "skewed and shrunk, partly off the canvas", SKMatrix.CreateSkew(0.4f, 0.1f).PostConcat(SKMatrix.CreateScaleTranslation(0.6f, 0.6f, 100, -20)), 3 },
        { "upright, springing back from a press", SKMatrix.CreateScale(0.98f, 0.99f, 80, 80), UPRIGHT_ROUNDING },
        { "upright, shrunk to a third and off whole pixels", SKMatrix.CreateScaleTranslation(0.33f, 0.34f, 10.3f, 20.6f), UPRIGHT_ROUNDING },
    };

    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(7, -3, 1, true)]
    [InlineData(7.5f, 0, 1, false)]
    [InlineData(0, 0, 1.01f, false)]
    public void Only_an_image_that_lands_pixel_for_pixel_is_left_to_Skia(float x, float y, float scale, bool isPixelForPixel)
    {
        using var image = Pattern();
        // The target has the image's own size at a whole position, so the matrix alone decides. A
        // shift by whole pixels passes, while half a pixel or a scale of 1.01 does not.
        var target = SKRect.Create(20, 30, image.Width, image.Height);
        Assert.Equal(isPixelForPixel, ResampledBitmap.IsPixelForPixel(SKMatrix.CreateScaleTranslation(scale, scale, x, y), image, target));
    }

    [Theory]
    [MemberData(nameof(Turns))]
    public void An_image_turned_or_stretched_is_drawn_as_Skia_would_draw_it(string turn, SKMatrix matrix, int tolerance)
    {
        using var image = Pattern();
        var expected = Drawn(canvas =>
        {
            canvas.SetMatrix(matrix);
            // The image is 60 by 45, so this target doubles it before the matrix applies. A matrix
            // scale of 0.33 thus comes to 0.66 of the image's width.
            canvas.DrawImage(image, SKRect.Create(20, 30, 120, 90), new SKSamplingOptions(SKFilterMode.Linear), Paint());
        });
        var resampled = new ResampledBitmap();
        var actual = Drawn(canvas =>
        {
            canvas.SetMatrix(matrix);
            // TryDraw can decline, and a refusal must fail here and not show up as a mere
            // difference in pixels.
            Assert.True(resampled.TryDraw(canvas, image, SKRect.Create(20, 30, 120, 90), Paint()));
        });

        Assert.False(ResampledBitmap.IsPixelForPixel(matrix, image, SKRect.Create(20, 30, 120, 90)), turn);
        // The largest difference in a channel for each pixel, then the largest over the whole
        // surface, so one bad pixel is enough to fail.
        var worst = expected.Zip(actual, (a, b) => Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)))).Max();
        Assert.InRange(worst, 0, tolerance);
        // Two empty surfaces would match perfectly, so something must have been drawn over the
        // navy.
        Assert.Contains(actual, pixel => pixel != SKColors.Navy);
        resampled.Release();
    }

    /// <summary>Stripes and a gradient, translucent in part, inside a clear rim, whose edge both ways leave clear.</summary>
    private static SKImage Pattern()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(60, 45, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        // Leaves a clear rim two pixels wide on all sides. The bright stripes are 3 wide and the
        // dark ones 4, and the rows from 20 down are translucent.
        for (var y = 2; y < 43; y++)
            for (var x = 2; x < 58; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 4), (byte)(x % 7 < 3 ? 250 : 20), (byte)(y * 5), (byte)(y < 20 ? 255 : 120)));
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Partly transparent, so the comparison also covers the paint's alpha on top of the image's
    /// own.
    /// </summary>
    private static SKPaint Paint() => new() { Color = SKColors.White.WithAlpha(200) };

    /// <summary>
    /// Runs the drawing on a fresh surface and returns its pixels row by row, so that equal indexes
    /// in two results mean the same place.
    /// </summary>
    private static SKColor[] Drawn(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(SIZE, SIZE, SKColorType.Bgra8888));
        surface.Canvas.Clear(SKColors.Navy);
        draw(surface.Canvas);
        using var bitmap = new SKBitmap(SIZE, SIZE);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap.Pixels;
    }
}
