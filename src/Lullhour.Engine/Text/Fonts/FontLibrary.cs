using System.Text;
using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>Owns the open fonts, and finds a system font for any character that they lack.</summary>
public sealed class FontLibrary : IDisposable
{
    private const string FallbackFamily = "sans-serif";

    private readonly Dictionary<string, Font> m_Files = [];
    private readonly Dictionary<SKTypeface, Typeface> m_Typefaces = [];
    private readonly Dictionary<(Rune Character, int Weight), Typeface?> m_Fallbacks = [];
    private readonly SKPaint m_Paint = new() { IsAntialias = true };
    private Font? m_Default;

    /// <summary>The font of every text that names none: the system's, until the app sets its own.</summary>
    public Font Default
    {
        get => m_Default ??= new Font(SKTypeface.Default.FamilyName, Open(SKTypeface.Default), this);
        set => m_Default = value;
    }

    /// <summary>Opens a TrueType or OpenType file; null when it holds no font.</summary>
    internal Font? Load(string path)
    {
        if (!m_Files.TryGetValue(path, out var font) && SKTypeface.FromFile(path) is { GlyphCount: > 0 } source)
            m_Files[path] = font = new Font(Path.GetFileNameWithoutExtension(path), Open(source), this);
        return font;
    }

    public void Dispose()
    {
        foreach (var typeface in m_Typefaces.Values)
            typeface.Dispose();
        m_Typefaces.Clear();
        m_Fallbacks.Clear();
        m_Paint.Dispose();
    }

    /// <summary>Gives the one paint that all text is drawn with, set to a colour.</summary>
    internal SKPaint PaintOf(Color color)
    {
        m_Paint.Color = color.ToSkia();
        return m_Paint;
    }

    internal Typeface? FindFallback(Rune character, int weight)
    {
        if (m_Fallbacks.TryGetValue((character, weight), out var known))
            return known;

        var source = SKFontManager.Default.MatchCharacter(
            FallbackFamily, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, character.Value);
        return m_Fallbacks[(character, weight)] = source is null ? null : Open(source);
    }

    private Typeface Open(SKTypeface source) =>
        m_Typefaces.TryGetValue(source, out var open) ? open : m_Typefaces[source] = new Typeface(source);
}
