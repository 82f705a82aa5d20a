namespace Lullhour.Engine.Graphics;

/// <summary>Colours that blend into each other from 0 to 1; the keys are given in rising order.</summary>
public sealed class Gradient(params (float At, Color Color)[] colorKeys)
{
    /// <summary>Opacities at places of their own, which multiply those of the colours.</summary>
    public (float At, float Alpha)[] AlphaKeys { get; init; } = [];

    /// <summary>The colour at a place; beyond the outer keys it stays as they are.</summary>
    public Color Evaluate(float at)
    {
        var color = Blend(colorKeys, at, Color.White, Color.Lerp);
        return color with { A = color.A * Blend(AlphaKeys, at, 1, Scalar.Lerp) };
    }

    private static T Blend<T>((float At, T Value)[] keys, float at, T withoutKeys, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0)
            return withoutKeys;

        var next = Array.FindIndex(keys, key => key.At > at);
        var (from, to) = next < 0 ? (keys[^1], keys[^1]) : (keys[Math.Max(next - 1, 0)], keys[next]);
        return lerp(from.Value, to.Value, Scalar.InverseLerp(from.At, to.At, at));
    }
}
