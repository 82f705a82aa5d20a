using System.Globalization;

namespace Lullhour.Foundation;

/// <summary>Shades and text forms of colours. An amount is the share of the way to the limit, from 0 to 1.</summary>
internal static class ColorExtensions
{
    private const int DIVISOR = 255;

    /// <summary>The grey that looks as bright.</summary>
    public static Color ToLuminosity(this Color color)
    {
        var luminosity = 0.21f * color.R + 0.71f * color.G + 0.07f * color.B;
        return new Color(luminosity, luminosity, luminosity, color.A);
    }

    public static Color Darken(this Color color, float amount) =>
        Adjust(color, hsl => hsl with { l = hsl.l - hsl.l * amount });

    public static Color Lighten(this Color color, float amount) =>
        Adjust(color, hsl => hsl with { l = hsl.l + (1 - hsl.l) * amount });

    public static Color Desaturate(this Color color, float amount) =>
        Adjust(color, hsl => hsl with { s = hsl.s - hsl.s * amount });

    public static Color Saturate(this Color color, float amount) =>
        Adjust(color, hsl => hsl with { s = hsl.s + (1 - hsl.s) * amount });

    public static Color32 Darken(this Color32 color, float amount) => (Color32)((Color)color).Darken(amount);

    public static Color32 Lighten(this Color32 color, float amount) => (Color32)((Color)color).Lighten(amount);

    /// <summary>Reads "RGBA(r, g, b, a)", else gives white and a warning. The receiver only picks the type.</summary>
    public static Color Parse(this Color color, string text)
    {
        if (NumberList.Parse<float>(text[(text.IndexOf('(') + 1)..^1]) is [{ } r, { } g, { } b, { } a])
            return new Color(r, g, b, a);

        Log.Warning($"Invalid color from parsing: {text} returning white instead.");
        return Color.White;
    }

    /// <summary>Reads six hexadecimal digits, with no "#" before them.</summary>
    public static Color FromHex(string text, float alpha = 1)
    {
        if (text.Length == 6)
            return new Color(Channel(0), Channel(2), Channel(4), alpha);

        Log.Error("ColorExtensions FromHex: string passed in is not 6 characters long!");
        return Color.Clear;

        float Channel(int at) =>
            byte.Parse(text.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / (float)DIVISOR;
    }

    /// <summary>Red, green and blue as the six digits that <see cref="FromHex"/> reads.</summary>
    public static string ToHex(this Color color)
    {
        var (r, g, b, _) = (Color32)color;
        return $"{r:X2}{g:X2}{b:X2}";
    }

    private static Color Adjust(HSLColor color, Func<HSLColor, HSLColor> change) => change(color);
}
