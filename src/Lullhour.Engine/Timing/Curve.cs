namespace Lullhour.Engine.Timing;

/// <summary>
/// A value over time that passes smoothly through its keys and holds before the first and after the last.
/// </summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>From 0 to 1 at an even pace.</summary>
    public static Curve Linear { get; } = new(new(0, 0, 1), new(1, 1, 1));

    /// <summary>From 0 to 1, setting off and arriving gently.</summary>
    public static Curve EaseInOut { get; } = new(new(0, 0), new(1, 1));

    /// <summary>The time of the last key.</summary>
    public float Length => keys.Length == 0 ? 0 : keys[^1].Time;

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;

        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
               + span * t * (1 - t) * ((1 - t) * from.Slope - t * to.Slope);
    }

    /// <summary>A point of the curve and its steepness there; keys are given in order of time.</summary>
    public readonly record struct Key(float Time, float Value, float Slope = 0);
}
