/*
 * Parses SVG path data once, on construction, and throws if Skia cannot read it. Draw paints the
 * fill first and the stroke over it, each through Brush.Load, which sets the shared paint up anew.
 * The static helpers only build path data or a figure from it.
 */
using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>One shape of a <see cref="PathSprite"/>: SVG path data, filled, stroked with round ends, or both.</summary>
public sealed class Figure(string pathData)
{
    private readonly SKPath m_Path = SKPath.ParseSvgPathData(pathData)
        ?? throw new ArgumentException($"Not SVG path data: \"{pathData}\".", nameof(pathData));

    public Brush? Fill { get; init; }

    public Brush? Stroke { get; init; }

    public float StrokeWidth { get; init; } = 2;

    /// <summary>The path data of a circle.</summary>
    public static string Circle(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");

    /// <summary>The path data of a rectangle with round corners.</summary>
    public static string RoundedBox(float x, float y, float width, float height, float radius)
    {
        using var outline = new SKPathBuilder();
        outline.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius);
        using var path = outline.Detach();
        return path.ToSvgPathData();
    }

    public static Figure Disc(float x, float y, float radius, Brush fill) => new(Circle(x, y, radius)) { Fill = fill };

    internal void Draw(SKCanvas canvas, Color tint, SKPaint paint)
    {
        // TryFill returns false before it has drawn anything, so the ordinary fill never paints
        // over a partial one.
        if (Fill is null || !GradientStrip.TryFill(canvas, m_Path, Fill, tint, paint))
            Draw(Fill, 0);
        Draw(Stroke, StrokeWidth);

        // A width of 0 makes Brush.Load set the paint to fill; anything above it strokes.
        void Draw(Brush? brush, float strokeWidth)
        {
            if (brush is null)
                return;
            // A gradient spans the path's own bounds, so a stroke's outer half lies beyond its end
            // colours.
            using var shader = brush.Load(paint, m_Path.TightBounds, tint, strokeWidth);
            canvas.DrawPath(m_Path, paint);
        }
    }
}
