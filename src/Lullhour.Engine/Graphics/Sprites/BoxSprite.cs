using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>A rounded box that takes any size and keeps its corners: a panel, a pill, a disc or a ring.</summary>
public sealed class BoxSprite(float radius = 0) : Sprite
{
    /// <summary>The radius that rounds a box as far as its size allows.</summary>
    public const float Round = float.PositiveInfinity;

    /// <summary>What the box is filled with; white by default, so that an image's colour is the box's.</summary>
    public Brush? Fill { get; init; } = Color.White;

    /// <summary>What the outline is drawn with, just inside the edge.</summary>
    public Brush? Stroke { get; init; }

    public float StrokeWidth { get; init; } = 2;

    public override Vector2 Size => Vector2.Zero;

    public override bool IsCostly => Fill is { IsGradient: true };

    /// <summary>A white outline with nothing inside.</summary>
    public static BoxSprite Outline(float radius, float width) =>
        new(radius) { Fill = null, Stroke = Color.White, StrokeWidth = width };

    public override float CornerRadius(SKRect bounds) => MathF.Min(radius, MathF.Min(bounds.Width, bounds.Height) / 2);

    public override void Draw(SKCanvas canvas, SKRect bounds, Color tint, SKPaint paint)
    {
        var corner = CornerRadius(bounds);
        if (Fill is not null)
        {
            using var shader = Fill.Load(paint, bounds, tint);
            canvas.DrawRoundRect(bounds, corner, corner, paint);
        }

        if (Stroke is not null)
        {
            using var shader = Stroke.Load(paint, bounds, tint, StrokeWidth);
            var inset = StrokeWidth / 2;
            corner = MathF.Max(0, corner - inset);
            canvas.DrawRoundRect(SKRect.Inflate(bounds, -inset, -inset), corner, corner, paint);
        }
    }
}
