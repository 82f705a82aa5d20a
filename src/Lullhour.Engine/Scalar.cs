namespace Lullhour.Engine;

/// <summary>Arithmetic on single numbers that animation and layout share.</summary>
public static class Scalar
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Blends from one value to another, never past either end.</summary>
    public static float Lerp(float from, float to, float ratio) => from + (to - from) * Clamp01(ratio);

    /// <summary>Says how far along the way a value lies, from 0 to 1; 0 when the ends coincide.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into 0 (included) to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Rounds a fraction to the nearest of so many even steps; with none it stays as it is.</summary>
    public static float InSteps(float fraction, int steps) =>
        steps > 0 ? MathF.Round(fraction * steps) / steps : fraction;
}
