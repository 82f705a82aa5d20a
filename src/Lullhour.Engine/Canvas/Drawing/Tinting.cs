using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>
/// Multiplies the colours of a bitmap by a tint here, as a colour filter would. Skia's filters cost many times a plain
/// copy, so that a tile fading between its states took half a frame at a dense display's size.
/// </summary>
internal static class Tinting
{
    private const int FractionBits = 8;

    /// <summary>
    /// Writes into a bitmap of the same size an image's pixels times a tint, which may brighten them; false when the
    /// pixels are not of a kind that this can read, and nothing was written.
    /// </summary>
    public static unsafe bool TryMultiply(SKImage image, Color tint, SKBitmap into)
    {
        var isBlueFirst = image.ColorType == SKColorType.Bgra8888;
        if (image.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || image.AlphaType != SKAlphaType.Premul
            || into.ColorType != image.ColorType || into.Width != image.Width || into.Height != image.Height)
            return false;

        using var source = image.PeekPixels();
        if (source is null)
            return false;

        var (red, green, blue) = (Factor(tint.R), Factor(tint.G), Factor(tint.B));
        var (first, third) = isBlueFirst ? (blue, red) : (red, blue);
        var factors = Vector128.Create((uint)first, (uint)green, (uint)third, 1 << FractionBits);
        var sourceRows = (byte*)source.GetPixels();
        var intoRows = (byte*)into.GetPixels();
        for (var y = 0; y < image.Height; y++)
        {
            var from = sourceRows + (long)y * source.RowBytes;
            var to = intoRows + (long)y * into.RowBytes;
            // Four pixels at a time, each widened to a vector of its four channels; then the rest one by one.
            var x = 0;
            for (; Vector128.IsHardwareAccelerated && x <= image.Width * 4 - 16; x += 16)
            {
                var (low, high) = Vector128.Widen(Vector128.Load(from + x));
                var (one, two) = Vector128.Widen(low);
                var (three, four) = Vector128.Widen(high);
                Vector128.Narrow(
                    Vector128.Narrow(Scaled(one, factors), Scaled(two, factors)),
                    Vector128.Narrow(Scaled(three, factors), Scaled(four, factors))).Store(to + x);
            }

            for (; x < image.Width * 4; x += 4)
            {
                var alpha = from[x + 3];
                to[x] = Scaled(from[x], first, alpha);
                to[x + 1] = Scaled(from[x + 1], green, alpha);
                to[x + 2] = Scaled(from[x + 2], third, alpha);
                to[x + 3] = alpha;
            }
        }

        into.NotifyPixelsChanged();
        return true;
    }

    private static int Factor(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 255) * (1 << FractionBits));

    // Premultiplied, a colour can be no more than its alpha however bright the tint.
    private static byte Scaled(byte channel, int factor, byte alpha) =>
        (byte)Math.Min((channel * factor + (1 << (FractionBits - 1))) >> FractionBits, alpha);

    /// <summary>The same for one pixel, a channel to a lane; its alpha's factor is one, so alpha stays.</summary>
    private static Vector128<uint> Scaled(Vector128<uint> pixel, Vector128<uint> factors) => Vector128.Min(
        (pixel * factors + Vector128.Create(1u << (FractionBits - 1))) >> FractionBits,
        Vector128.Shuffle(pixel, Vector128.Create(3u)));
}
