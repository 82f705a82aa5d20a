/*
 * Compares TurnedBitmap's drawing of a rotated or skewed image with Skia's linear sampling of the
 * same image. Each matrix is used twice on equal navy surfaces, once by Skia for the expected
 * pixels and once by TryDraw for the actual ones. No channel may differ by more than 3. Pattern
 * makes the source image and Drawn returns the finished pixels.
 */
using SkiaSharp;

namespace Lullhour.Engine.Tests.Canvas;

public sealed class TurnedBitmapTests
{
    private const int SIZE = 160;

    /// <summary>
    /// None of these is upright, which the test confirms through IsUpright. That includes the
    /// quarter turn, although its edges still run along the axes.
    /// </summary>
    public static TheoryData<string, SKMatrix> Turns => new()
    {
        { "a slight rock", SKMatrix.CreateRotationDegrees(7, 80, 80) },
        { "a quarter turn", SKMatrix.CreateRotationDegrees(90, 80, 80) },
        { "turned the other way and enlarged", SKMatrix.CreateRotationDegrees(-30, 80, 80).PostConcat(SKMatrix.CreateScale(1.3f, 1.3f, 80, 80)) },
        { "skewed and shrunk, partly off the canvas", SKMatrix.CreateSkew(0.4f, 0.1f).PostConcat(SKMatrix.CreateScaleTranslation(0.6f, 0.6f, 100, -20)) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turned_image_is_drawn_as_Skia_would_draw_it(string turn, SKMatrix matrix)
    {
        using var image = Pattern();
        var expected = Drawn(canvas =>
        {
            canvas.SetMatrix(matrix);
            // Doubles the 60 by 45 image, so even a pure rotation has to blend between source
            // pixels.
            canvas.DrawImage(image, SKRect.Create(20, 30, 120, 90), new SKSamplingOptions(SKFilterMode.Linear), Paint());
        });
        var turned = new TurnedBitmap();
        var actual = Drawn(canvas =>
        {
            canvas.SetMatrix(matrix);
            // A refusal to draw fails at once.
            Assert.True(turned.TryDraw(canvas, image, SKRect.Create(20, 30, 120, 90), Paint()));
        });

        Assert.False(TurnedBitmap.IsUpright(matrix), turn);
        // Takes the worst channel of the worst pixel, so an error cannot be averaged away.
        var worst = expected.Zip(actual, (a, b) => Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)))).Max();
        Assert.InRange(worst, 0, 3);
        // Guards against a match between two surfaces on which nothing was drawn.
        Assert.Contains(actual, pixel => pixel != SKColors.Navy);
        turned.Release();
    }

    /// <summary>Stripes and a gradient, translucent in part, inside a clear rim, whose edge both ways leave clear.</summary>
    private static SKImage Pattern()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(60, 45, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        for (var y = 2; y < 43; y++)
            for (var x = 2; x < 58; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 4), (byte)(x % 7 < 3 ? 250 : 20), (byte)(y * 5), (byte)(y < 20 ? 255 : 120)));
        return SKImage.FromBitmap(bitmap);
    }

    private static SKPaint Paint() => new() { Color = SKColors.White.WithAlpha(200) };

    private static SKColor[] Drawn(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(SIZE, SIZE, SKColorType.Bgra8888));
        // An opaque ground makes translucent pixels show as blended colours, so mistakes in alpha
        // turn up in the comparison.
        surface.Canvas.Clear(SKColors.Navy);
        draw(surface.Canvas);
        using var bitmap = new SKBitmap(SIZE, SIZE);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap.Pixels;
    }
}
