using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>What a shape is painted with: one colour, or evenly spaced colours that blend across it.</summary>
public sealed class Brush
{
    private readonly Color[] m_Colors;
    private readonly bool m_IsRadial;

    private Brush(Color[] colors, bool isRadial) => (m_Colors, m_IsRadial) = (colors, isRadial);

    public bool IsGradient => m_Colors.Length > 1;

    internal bool IsVertical => IsGradient && !m_IsRadial;

    public static implicit operator Brush(Color color) => new([color], isRadial: false);

    /// <summary>Blends from the top of the shape to its bottom.</summary>
    public static Brush Vertical(params Color[] colors) => new(colors, isRadial: false);

    /// <summary>Blends from the centre of the shape to its edge.</summary>
    public static Brush Radial(params Color[] colors) => new(colors, isRadial: true);

    /// <summary>Whether it lets nothing through once tinted.</summary>
    internal bool IsOpaque(Color tint) => Array.TrueForAll(m_Colors, color => (color * tint).A >= 1);

    /// <summary>Sets a paint up to fill, or to stroke at a width; the caller disposes of the shader, if any.</summary>
    internal SKShader? Load(SKPaint paint, SKRect shape, Color tint, float strokeWidth = 0)
    {
        var shader = IsGradient ? CreateGradient(shape, tint) : null;
        paint.Color = IsGradient ? SKColors.White : (m_Colors[0] * tint).ToSkia();
        paint.Shader = shader;
        // Dark gradients have so few steps that they would show as bands.
        paint.IsDither = IsGradient;
        paint.IsAntialias = true;
        paint.IsStroke = strokeWidth > 0;
        (paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (strokeWidth, SKStrokeCap.Round, SKStrokeJoin.Round);
        return shader;
    }

    private SKShader CreateGradient(SKRect shape, Color tint)
    {
        SKColor[] colors = [.. m_Colors.Select(color => (color * tint).ToSkia())];
        return m_IsRadial
            ? SKShader.CreateRadialGradient(
                new SKPoint(shape.MidX, shape.MidY), MathF.Max(shape.Width, shape.Height) / 2, colors,
                SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(
                new SKPoint(0, shape.Top), new SKPoint(0, shape.Bottom), colors, SKShaderTileMode.Clamp);
    }
}
