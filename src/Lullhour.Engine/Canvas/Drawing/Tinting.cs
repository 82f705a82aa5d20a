using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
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
    /// <remarks>Compiled fully at once: a tile's first fade would otherwise run its loops unoptimized.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe bool TryMultiply(SKImage image, Color tint, SKBitmap into)
    {
        var isBlueFirst = image.ColorType == SKColorType.Bgra8888;
        if (!CanMultiply(image) || into.ColorType != image.ColorType
            || into.Width != image.Width || into.Height != image.Height)
            return false;

        using var source = image.PeekPixels();
        if (source is null)
            return false;

        var (red, green, blue) = (Factor(tint.R), Factor(tint.G), Factor(tint.B));
        var (first, third) = isBlueFirst ? (blue, red) : (red, blue);
        var factors = Vector128.Create((uint)first, (uint)green, (uint)third, 1 << FractionBits);

        // The four factors of a pixel, repeated for each pixel of a vector, where each fits in a signed half of a lane.
        var isNarrow = Avx2.IsSupported && Math.Max(first, Math.Max(green, third)) <= short.MaxValue;
        var wide = Vector256.Create(Vector128.Narrow(factors, factors).AsUInt64().ToScalar()).AsInt16();
        var sourceRows = (byte*)source.GetPixels();
        var intoRows = (byte*)into.GetPixels();
        for (var y = 0; y < image.Height; y++)
        {
            var from = sourceRows + (long)y * source.RowBytes;
            var to = intoRows + (long)y * into.RowBytes;
            // Eight or four pixels at a time, each channel widened to a lane; then the rest one by one.
            var x = 0;
            for (; isNarrow && x <= image.Width * 4 - 32; x += 32)
            {
                var (low, high) = Vector256.Widen(Vector256.Load(from + x));
                Vector256.Narrow(Scaled(low, wide), Scaled(high, wide)).Store(to + x);
            }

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

    /// <summary>Whether an image's pixels are of a kind that this can read.</summary>
    public static bool CanMultiply(SKImage image) =>
        image.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888 && image.AlphaType == SKAlphaType.Premul;

    private static int Factor(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 255) * (1 << FractionBits));

    // Premultiplied, a colour can be no more than its alpha however bright the tint.
    private static byte Scaled(byte channel, int factor, byte alpha) =>
        (byte)Math.Min((channel * factor + (1 << (FractionBits - 1))) >> FractionBits, alpha);

    /// <summary>
    /// The same for four pixels, a channel to a lane: seven bits up, the processor's rounded high product comes to the
    /// same rounding as above.
    /// </summary>
    private static Vector256<ushort> Scaled(Vector256<ushort> pixels, Vector256<short> factors)
    {
        var alphas = Avx2.ShuffleHigh(Avx2.ShuffleLow(pixels, 0xFF), 0xFF);
        var product = Avx2.MultiplyHighRoundScale((pixels << 7).AsInt16(), factors).AsUInt16();
        return Vector256.Min(product, alphas);
    }

    /// <summary>The same for one pixel, a channel to a lane; its alpha's factor is one, so alpha stays.</summary>
    private static Vector128<uint> Scaled(Vector128<uint> pixel, Vector128<uint> factors) => Vector128.Min(
        (pixel * factors + Vector128.Create(1u << (FractionBits - 1))) >> FractionBits,
        Vector128.Shuffle(pixel, Vector128.Create(3u)));
}
