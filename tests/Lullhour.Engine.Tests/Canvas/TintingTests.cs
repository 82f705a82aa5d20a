/*
 * Checks that Tinting.TryMultiply, which writes a tinted copy of an image, agrees with drawing the
 * image through the paint's tint filter. Both results are compared pixel by pixel, with a
 * difference of 2 per channel allowed. Pattern packs many combinations of colour and alpha into
 * one small image, so each tint is tried on all of them at once.
 */
using SkiaSharp;

namespace Lullhour.Engine.Tests.Canvas;

public sealed class TintingTests
{
    public static TheoryData<string, Color> Tints => new()
    {
        { "a pressed tile's shade", new(0.7f, 0.7f, 0.8f) },
        { "one channel only", new(1, 0, 1) },
        { "a brightening hover", new(1.5f, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void A_tint_multiplied_into_a_copy_matches_the_colour_filter(string kind, Color tint)
    {
        using var image = Pattern();
        using var filtered = new SKBitmap(image.Info);
        // The canvas is disposed at the end of this block, before the pixels are read.
        using (var canvas = new SKCanvas(filtered))
        {
            canvas.Clear();
            using var paint = new SKPaint();
            using var filter = paint.Tint(tint);
            canvas.DrawImage(image, 0, 0, default, paint);
        }

        using var multiplied = new SKBitmap(image.Info);
        Assert.True(Tinting.TryMultiply(image, tint, multiplied), kind);

        var worst = filtered.Pixels.Zip(multiplied.Pixels, (a, b) => Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)))).Max();
        Assert.InRange(worst, 0, 2);
    }

    /// <summary>Every mix of a few levels of colour and of alpha, premultiplied as kept bitmaps are.</summary>
    private static SKImage Pattern()
    {
        byte[] levels = [0, 40, 128, 200, 255];
        using var bitmap = new SKBitmap(new SKImageInfo(levels.Length * levels.Length, levels.Length * levels.Length,
            SKColorType.Bgra8888, SKAlphaType.Premul));
        // Four base-5 digits, two from x and two from y, give 5 × 5 × 5 × 5 = 625 pixels with no
        // mix repeated. At x 13, y 7 the red is levels[3] = 200, green levels[2] = 128, blue
        // levels[2] = 128 and alpha levels[1] = 40.
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                bitmap.SetPixel(x, y, new SKColor(levels[x % 5], levels[x / 5], levels[y % 5], levels[y / 5]));
        return SKImage.FromBitmap(bitmap);
    }
}
