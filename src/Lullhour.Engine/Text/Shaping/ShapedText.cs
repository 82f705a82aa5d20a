using System.Globalization;
using System.Text;
using Direction = HarfBuzzSharp.Direction;

namespace Lullhour.Engine.Text;

/// <summary>A text turned into glyphs, in reading order; it can be broken into lines of any width.</summary>
internal sealed class ShapedText
{
    private readonly Font m_Font;

    public ShapedText(string text, Font font, SpanStyle style, bool richText)
    {
        m_Font = font;
        Style = style;
        SpanStyle[]? styles = null;
        if (richText && text.Contains('<'))
            (text, styles) = Markup.Parse(text, style);
        Text = text;

        // Shaped as blanks, line feeds and tabs do not show the font's "missing character" box.
        var printable = string.Create(text.Length, text, static (chars, source) =>
        {
            for (var i = 0; i < chars.Length; i++)
                chars[i] = source[i] == '\t' ? ' ' : char.IsControl(source[i]) ? '\u200B' : source[i];
        });

        var levels = Bidi.Levels(text);
        using var buffer = new HarfBuzzSharp.Buffer();
        TextRun? run = null;
        var runStart = 0;
        for (int index = 0, length; index < text.Length; index += length)
        {
            length = StringInfo.GetNextTextElementLength(printable, index);
            var next = RunOf(printable.AsSpan(index, length), styles?[index] ?? style, levels[index], run?.Typeface);
            if (next == run)
                continue;
            if (run is not null)
                Shape(buffer, printable, runStart, index, run);
            (run, runStart) = (next, index);
        }

        if (run is not null)
            Shape(buffer, printable, runStart, text.Length, run);
    }

    /// <summary>The characters, without the tags of rich text.</summary>
    public string Text { get; }

    /// <summary>The style outside all tags.</summary>
    public SpanStyle Style { get; }

    public List<Cluster> Clusters { get; } = [];

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>Gives the font's own typeface, whose metrics set the height of every line.</summary>
    public Typeface Typeface => m_Font.Typeface;

    /// <summary>Shapes the "…" that ends a line which was cut short.</summary>
    public ShapedText Ellipsis => field ??= new ShapedText("…", m_Font, Style, richText: false);

    /// <summary>Gives the first character of a cluster.</summary>
    public char CharacterOf(int cluster) => Text[Clusters[cluster].Start];

    public string TextOf(int firstCluster, int endCluster) =>
        firstCluster == endCluster ? "" : Text[Clusters[firstCluster].Start..Clusters[endCluster - 1].End];

    public float WidthOf(int firstCluster, int endCluster)
    {
        var width = 0f;
        for (var i = firstCluster; i < endCluster; i++)
            width += Clusters[i].Width;
        return width;
    }

    private TextRun RunOf(ReadOnlySpan<char> grapheme, SpanStyle style, byte level, Typeface? previous)
    {
        var bold = style.FontStyle.HasFlag(FontStyle.Bold);
        var typeface = (bold ? m_Font.Bold ?? m_Font : m_Font).Typeface;
        if (FirstMissing(typeface, grapheme) is { } missing)
        {
            // A word stays in one fallback font, or its letters could not join.
            typeface = previous is not null && FirstMissing(previous, grapheme) is null
                ? previous
                : m_Font.Library.FindFallback(missing, typeface.Weight) ?? typeface;
        }

        return new TextRun(typeface, style, Thicken: bold && typeface.Weight <= m_Font.Typeface.Weight, level);
    }

    private static Rune? FirstMissing(Typeface typeface, ReadOnlySpan<char> grapheme)
    {
        foreach (var rune in grapheme.EnumerateRunes())
        {
            // The shaper makes spaces, joiners and variation selectors out of nothing.
            var invisible = Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
                || rune.Value is >= 0xFE00 and <= 0xFE0F;
            if (!invisible && !typeface.Covers(rune))
                return rune;
        }

        return null;
    }

    private void Shape(HarfBuzzSharp.Buffer buffer, string text, int start, int end, TextRun run)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = run.IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        run.Typeface.Shape(buffer);
        if (run.IsRightToLeft)
            buffer.ReverseClusters();

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var scale = run.Style.Size / run.Typeface.UnitsPerEm;
        for (var i = 0; i < infos.Length;)
        {
            var (firstCharacter, firstGlyph, pen) = (infos[i].Cluster, Glyphs.Count, 0);
            for (; i < infos.Length && infos[i].Cluster == firstCharacter; i++)
            {
                var (x, y) = (pen + positions[i].XOffset, -positions[i].YOffset);
                Glyphs.Add(new Glyph((ushort)infos[i].Codepoint, x * scale, y * scale));
                pen += positions[i].XAdvance;
            }

            var next = i < infos.Length ? (int)infos[i].Cluster : end;
            Clusters.Add(new Cluster((int)firstCharacter, next, pen * scale, firstGlyph..Glyphs.Count, run));
        }
    }
}
