/*
 * Strokes the points as one open path, in the line's colour times the material's, inside bounds
 * widened to hold the stroke.
 */
using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>Draws a round-ended line through points of its object's own space.</summary>
public sealed class LineRenderer : MaterialRenderer
{
    /// <summary>
    /// Only assigning an array goes through Change; writing to an element of the present one does
    /// not.
    /// </summary>
    public Vector3[] Points { get; set => Change(ref field, value); } = [];

    public float Width { get; set => Change(ref field, value); } = 1;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    protected override Bounds LocalBounds
    {
        get
        {
            var bounds = Bounds.Around(Points);
            // The stroke reaches half of Width past the points on either side, so points spanning
            // 10 with a Width of 4 need 14.
            return bounds with { Size = bounds.Size + new Vector3(Width, Width, 0) };
        }
    }

    protected override void DrawContent(SKCanvas canvas, Color tint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Array.ConvertAll(Points, point => point.ToSkia()), close: false);
        using var path = builder.Detach();
        using var paint = new SKPaint
        {
            Color = (Color * tint).ToSkia(),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = Width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
