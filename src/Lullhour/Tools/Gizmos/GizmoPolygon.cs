/*
 * Draws a collider's points as a closed outline, offset by the collider's current position at each
 * drawing.
 */
using SkiaSharp;

namespace Lullhour.Tools;

/// <summary>Marks the outline of a collider.</summary>
internal sealed class GizmoPolygon : Gizmo
{
    public PolygonCollider2D? Pollygon2D { get; set => Change(ref field, value); }

    protected override void Draw(SKCanvas canvas, SKPaint paint)
    {
        // A missing collider or an empty point list draws nothing.
        if (Pollygon2D is not { Points: [var first, ..] points, Transform.Position: var origin })
            return;

        // Polygon mode does not close the shape, so four corners become five points.
        SKPoint[] outline =
            [.. points.Append(first).Select(point => new SKPoint(origin.X + point.X, origin.Y + point.Y))];
        canvas.DrawPoints(SKPointMode.Polygon, outline, paint);
    }
}
