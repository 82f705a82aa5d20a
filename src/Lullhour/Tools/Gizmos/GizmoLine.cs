/*
 * Draws a straight line between the X and Y of its two ends, with the colour and width the base
 * class sets.
 */
using SkiaSharp;

namespace Lullhour.Tools;

/// <summary>Marks the way from one point to another.</summary>
internal sealed class GizmoLine : Gizmo
{
    public Vector3 BeginPosition { get; set => Change(ref field, value); }

    public Vector3 EndPosition { get; set => Change(ref field, value); }

    protected override void Draw(SKCanvas canvas, SKPaint paint) =>
        canvas.DrawLine(BeginPosition.X, BeginPosition.Y, EndPosition.X, EndPosition.Y, paint);
}
