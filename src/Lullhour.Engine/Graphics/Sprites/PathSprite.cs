using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>A drawing made of figures, first to last, on a y-down sheet of a given size: an icon or a scene.</summary>
public sealed class PathSprite(float width, float height, params Figure[] figures) : Sprite
{
    public override Vector2 Size => new(width, height);

    public override bool IsCostly => true;

    public override void Draw(SKCanvas canvas, SKRect bounds, Color tint, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(bounds.Location);
        canvas.Scale(bounds.Width / width, bounds.Height / height);
        foreach (var figure in figures)
            figure.Draw(canvas, tint, paint);
        canvas.Restore();
    }
}
