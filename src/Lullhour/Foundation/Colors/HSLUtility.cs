namespace Lullhour.Foundation;

/// <summary>Averages colours around the hue circle.</summary>
internal static class HSLUtility
{
    /// <summary>The colour at <paramref name="t"/> on the shorter way from one to the other.</summary>
    public static HSLColor Average(HSLColor first, HSLColor second, float t = 0.5f)
    {
        var from = new Vector4(second.h - first.h > 180 ? first.h + 360 : first.h, first.s, first.l, first.a);
        var to = new Vector4(first.h - second.h > 180 ? second.h + 360 : second.h, second.s, second.l, second.a);

        var blend = CalulateHSLA(from, to, t);
        return new HSLColor(blend.X % 360, blend.Y, blend.Z, blend.W);
    }

    /// <summary>The circular mean of the hues, and the plain mean of the rest, of one colour or more.</summary>
    /// <exception cref="ArgumentException">There are no colours, so no average but not-a-number.</exception>
    public static HSLColor Average(IReadOnlyList<HSLColor> colors)
    {
        if (colors.Count == 0)
            throw new ArgumentException("There are no colours to average.", nameof(colors));

        var angle = MathF.Atan2(Mean(color => float.SinPi(color.h / 180)), Mean(color => float.CosPi(color.h / 180)));
        var hue = Scalar.Repeat(float.RadiansToDegrees(angle), 360);
        return new HSLColor(hue, Mean(color => color.s), Mean(color => color.l), Mean(color => color.a));

        float Mean(Func<HSLColor, float> channel) => colors.Sum(channel) / colors.Count;
    }

    /// <inheritdoc cref="Average(HSLColor, HSLColor, float)"/>
    public static Color AverageColor(Color first, Color second, float t = 0.5f) => Average(first, second, t);

    /// <summary>The average of the colours, or white when there are none.</summary>
    public static Color AverageColor(IEnumerable<Color> colors) =>
        colors.Select(HSLColor.FromRGBA).ToList() is { Count: > 0 } all ? Average(all).ToRGBA() : Color.White;

    // Always from the smaller hue, so that swapping the colours does not change the rounding.
    private static Vector4 CalulateHSLA(Vector4 from, Vector4 to, float t)
    {
        var isFromFirst = from.X < to.X;
        return new Vector4(
            CalulateValue(from.X, to.X, t, isFromFirst),
            CalulateValue(from.Y, to.Y, t, isFromFirst),
            CalulateValue(from.Z, to.Z, t, isFromFirst),
            CalulateValue(from.W, to.W, t, isFromFirst));
    }

    private static float CalulateValue(float from, float to, float t, bool isFromFirst) =>
        isFromFirst ? from + (to - from) * t : to + (from - to) * (1 - t);
}
