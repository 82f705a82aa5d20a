/*
 * Converts colours between RGB and HSL, so that lightness or saturation can be changed alone. The
 * implicit operators let callers pass either type where the other is expected. Constructors and
 * property changes go through the clamping setters, so a hue of 370 becomes 360, not 10.
 */
namespace Lullhour.Foundation;

/// <summary>A colour as hue (0 to 360), saturation, lightness and alpha (0 to 1); values outside are clamped.</summary>
internal record struct HSLColor
{
    public HSLColor(float h, float s, float l, float a = 1) => (this.h, this.s, this.l, this.a) = (h, s, l, a);

    public HSLColor(Color color) => this = FromRGBA(color);

    public float h { readonly get; set => field = Math.Clamp(value, 0, 360); }

    public float s { readonly get; set => field = Scalar.Clamp01(value); }

    public float l { readonly get; set => field = Scalar.Clamp01(value); }

    public float a { readonly get; set => field = Scalar.Clamp01(value); }

    public static implicit operator HSLColor(Color color) => FromRGBA(color);

    public static implicit operator Color(HSLColor color) => color.ToRGBA();

    public static HSLColor FromRGBA(Color color)
    {
        var (r, g, b, alpha) = color;
        var min = MathF.Min(r, MathF.Min(g, b));
        var max = MathF.Max(r, MathF.Max(g, b));
        var lightness = (min + max) * 0.5f;
        // A grey has no spread, so dividing by it below would give not-a-number; hue and
        // saturation become 0.
        if (min == max)
            return new HSLColor(0, 0, lightness, alpha);

        var spread = max - min;
        var saturation = spread / (lightness <= 0.5f ? min + max : 2 - (min + max));
        // Counts sixths of the hue circle from the strongest channel: red 1, green 0, blue 0.5
        // gives -0.5, so -30 degrees, which Repeat wraps to 330 before the setter could clamp it
        // to 0.
        var sector = r == max ? (g - b) / spread
            : g == max ? (b - r) / spread + 2
            : b == max ? (r - g) / spread + 4
            : 0;
        return new HSLColor(Scalar.Repeat(sector * 60, 360), saturation, lightness, alpha);
    }

    public readonly Color ToRGBA()
    {
        if (s == 0)
            return new Color(l, l, l, a);

        var high = l <= 0.5f ? l * (1 + s) : l + s - l * s;
        var low = 2 * l - high;
        return new Color(Value(low, high, h + 120), Value(low, high, h), Value(low, high, h - 120), a);
    }

    /// <summary>
    /// One curve serves the three channels, shifted by 120 degrees: at hue 30, low 0 and high 1 it
    /// gives 0.5.
    /// </summary>
    private static float Value(float low, float high, float hue) => Scalar.Repeat(hue, 360) switch
    {
        < 60 and var rising => low + (high - low) * rising / 60,
        < 180 => high,
        < 240 and var falling => low + (high - low) * (240 - falling) / 60,
        _ => low,
    };
}
