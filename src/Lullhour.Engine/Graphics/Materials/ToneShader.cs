/*
 * Builds a filter in two stages: a matrix turns a pixel into its brightness, then tables filled
 * from ToneOf turn that brightness into a colour.
 */
using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>Replaces each colour by one chosen by its brightness.</summary>
public abstract class ToneShader(string name, params string[] properties) : Shader(name, properties)
{
    private const int Levels = 256;

    /// <summary>
    /// Each row makes one output channel. The three weights add up to 1, so white stays at full
    /// brightness, and the last row passes alpha through.
    /// </summary>
    private static readonly float[] m_ToBrightness =
    [
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    protected internal sealed override SKColorFilter CreateFilter(Material material)
    {
        byte[] alpha = new byte[Levels], red = new byte[Levels], green = new byte[Levels], blue = new byte[Levels];
        for (var level = 0; level < Levels; level++)
        {
            // Dividing by 255 makes the last level exactly 1. The tone's own alpha is dropped,
            // since the alpha table maps each level to itself.
            var tone = ToneOf(level / (Levels - 1f), material).ToSkia();
            (alpha[level], red[level], green[level], blue[level]) = ((byte)level, tone.Red, tone.Green, tone.Blue);
        }

        using var brightness = SKColorFilter.CreateColorMatrix(m_ToBrightness);
        using var tones = SKColorFilter.CreateTable(alpha, red, green, blue);
        // The second argument runs first, so the tables receive brightness.
        return SKColorFilter.CreateCompose(tones, brightness);
    }

    /// <summary>The colour for a brightness from 0 to 1; gray unless a derived shader knows better.</summary>
    protected virtual Color ToneOf(float brightness, Material material) => new(brightness, brightness, brightness);
}
