namespace Lullhour.CrossPromo;

/// <summary>Resamples the button's pictures to the button's resolution on screens of high density.</summary>
internal sealed class BicubicTexture2DProcessor : ITexture2DProcessor
{
    /// <summary>The width and height to resample to, in pixels.</summary>
    public Vector2 Size { get; set; }

    /// <summary>A resampled copy, or the picture itself when the size would leave nothing of it.</summary>
    /// <exception cref="ArgumentNullException">There is no picture.</exception>
    public Texture Process(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return (int)Size.X < 1 || (int)Size.Y < 1 ? texture : SampleBicubic(texture, Size);
    }

    /// <summary>
    /// Blends a Catmull-Rom filter, made of four bilinear samples, half and half with the nearest source pixel.
    /// </summary>
    public static Texture SampleBicubic(Texture source, Vector2 targetSize)
    {
        var (width, height) = ((int)targetSize.X, (int)targetSize.Y);
        var result = new Texture(width, height);
        var pixels = source.GetPixels();
        var texel = new Vector2(1 / targetSize.X, 1 / targetSize.Y);
        var sampled = new Color[width * height];
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                var point = new Vector2((float)i / width * targetSize.X, (float)j / height * targetSize.Y);
                var (x0, x1, sx0, sx1) = Taps(point.X, texel.X);
                var (y0, y1, sy0, sy1) = Taps(point.Y, texel.Y);
                var filtered = Add(
                    Add(source.SampleBilinear(x0, y0) * (sx0 * sy0), source.SampleBilinear(x1, y0) * (sx1 * sy0)),
                    Add(source.SampleBilinear(x0, y1) * (sx0 * sy1), source.SampleBilinear(x1, y1) * (sx1 * sy1)));
                var column = (int)MathF.Floor((float)i / width * source.Width);
                var row = (int)MathF.Floor((float)j / height * source.Height);
                var direct = To8Bits(pixels[row * source.Width + column]);
                sampled[j * width + i] = To8Bits(new Color(
                    (direct.R + filtered.R) / 2, (direct.G + filtered.G) / 2,
                    (direct.B + filtered.B) / 2, (direct.A + filtered.A) / 2));
            }
        }

        result.SetPixels(sampled);
        return result;
    }

    /// <summary>The two tap positions along one axis, as fractions of the target, and the weight of each.</summary>
    private static (float Before, float After, float WeightBefore, float WeightAfter) Taps(float point, float texel)
    {
        var centre = MathF.Floor(point - 0.5f) + 0.5f;
        var f = point - centre;
        var (f2, f3) = (f * f, f * f * f);
        var w0 = f2 - 0.5f * (f3 + f);
        var w1 = 1.5f * f3 - 2.5f * f2 + 1;
        var w3 = 0.5f * (f3 - f2);
        var w2 = 1 - w0 - w1 - w3;
        var (s0, s1) = (w0 + w1, w2 + w3);
        return ((centre - 1 + w1 / s0) * texel, (centre + 1 + w3 / s1) * texel, s0, s1);
    }

    private static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    private static Color To8Bits(Color color) =>
        Color.FromBytes(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255);
}
