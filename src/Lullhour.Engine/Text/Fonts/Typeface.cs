using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Lullhour.Engine.Text;

/// <summary>One font file, opened both for shaping and for drawing.</summary>
internal sealed class Typeface : IDisposable
{
    private const float ItalicSkew = -0.2f;

    private readonly SKTypeface m_Source;
    private readonly HarfBuzzSharp.Font m_Shaper;

    public Typeface(SKTypeface source)
    {
        m_Source = source;
        using var blob = source.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        UnitsPerEm = face.UnitsPerEm;
        m_Shaper = new HarfBuzzSharp.Font(face);
        m_Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        m_Shaper.SetFunctionsOpenType();
        m_Shaper.TryGetHorizontalFontExtents(out var extents);
        Ascent = extents.Ascender / (float)UnitsPerEm;
        Descent = -extents.Descender / (float)UnitsPerEm;
    }

    public int UnitsPerEm { get; }

    /// <summary>The room a line takes above its baseline, for a font size of 1.</summary>
    public float Ascent { get; }

    /// <summary>The room a line takes below its baseline, for a font size of 1.</summary>
    public float Descent { get; }

    /// <summary>The thickness of the strokes: 400 is regular, 700 bold.</summary>
    public int Weight => m_Source.FontWeight;

    public bool Covers(Rune rune) => m_Shaper.TryGetNominalGlyph(rune.Value, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => m_Shaper.Shape(buffer);

    /// <summary>Makes a font to draw with; unhinted, so that a text keeps its width at every scale.</summary>
    public SKFont AtSize(float size, bool thicken, bool slant) => new(m_Source, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = thicken,
        SkewX = slant ? ItalicSkew : 0f,
    };

    // The Skia typeface is left alone: Skia hands the same system typeface to everyone who asks for it.
    public void Dispose() => m_Shaper.Dispose();
}
