using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>Everything that decides an image's pixels but for its colour and its place on the screen.</summary>
internal readonly record struct Picture(Sprite Sprite, int Version, SKSize Size, ImageFit Fit, float CornerRadius)
{
    public SKRect Bounds => SKRect.Create(Size);

    /// <summary>Draws the sprite afresh, leaving the canvas clipped to it.</summary>
    public void Draw(SKCanvas canvas, Color color)
    {
        if (CornerRadius > 0)
        {
            using var outline = new SKRoundRect(Bounds, CornerRadius);
            canvas.ClipRoundRect(outline, antialias: true);
        }
        else if (Fit == ImageFit.Cover)
        {
            canvas.ClipRect(Bounds);
        }

        Sprite.Draw(canvas, Place(), color, Canvases.Painter.CleanPaint());
    }

    private SKRect Place()
    {
        var natural = new SKSize(Sprite.Size.X, Sprite.Size.Y);
        return natural.IsEmpty || Fit == ImageFit.Stretch ? Bounds
            : Fit == ImageFit.Contain ? Bounds.AspectFit(natural)
            : Bounds.AspectFill(natural);
    }
}
