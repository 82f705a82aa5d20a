/*
 * Holds a colour as four floats that arithmetic leaves unclamped, so a channel may pass 1 until
 * ToSkia, through ToByte, brings it back into range for a byte.
 */
using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>An sRGB colour whose channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// A default struct skips the constructor and its A = 1, so alpha is 0 here too.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color c, float factor) =>
        new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);

    /// <summary>Makes a colour from 0xRRGGBB.</summary>
    public static Color Rgb(int rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromSkia(SKColor color) => FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    /// <summary>Blends from one colour to another, never past either end.</summary>
    public static Color Lerp(Color from, Color to, float ratio) => new(
        Scalar.Lerp(from.R, to.R, ratio),
        Scalar.Lerp(from.G, to.G, ratio),
        Scalar.Lerp(from.B, to.B, ratio),
        Scalar.Lerp(from.A, to.A, ratio));

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast drops fractions, so adding 0.5 first rounds to the nearest byte: 0.5 gives 127.5,
    /// then 128. A byte that came in through FromBytes thus survives float error unchanged.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
