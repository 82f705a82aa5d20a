/*
 * Draws a filled circle around the X and Y of its position; Z plays no part in it.
 */
using SkiaSharp;

namespace Lullhour.Tools;

/// <summary>Marks a point.</summary>
internal sealed class GizmoDot : Gizmo
{
    public float Radius { get; set => Change(ref field, value); } = 5;

    public Vector3 Position { get; set => Change(ref field, value); }

    protected override void Draw(SKCanvas canvas, SKPaint paint) =>
        canvas.DrawCircle(Position.X, Position.Y, Radius, paint);
}
