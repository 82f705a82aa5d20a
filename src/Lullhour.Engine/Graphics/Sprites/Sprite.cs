using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>Something that can be drawn into a rectangle: part of a texture, a rounded box or a path drawing.</summary>
public abstract class Sprite
{
    public string Name { get; set; } = "";

    /// <summary>The natural width and height in canvas units; zero for a sprite that has no shape of its own.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Whether drawing it is slow enough to be worth keeping a bitmap of the result.</summary>
    public abstract bool IsCostly { get; }

    /// <summary>Changes whenever the sprite would draw differently.</summary>
    public virtual int Version => 0;

    /// <summary>Stretches the sprite over a rectangle of a y-down canvas, multiplying its colours by a tint.</summary>
    public abstract void Draw(SKCanvas canvas, SKRect bounds, Color tint, SKPaint paint);

    /// <summary>The radius that the corners of its outline have when it fills a rectangle.</summary>
    public virtual float CornerRadius(SKRect bounds) => 0;

    /// <summary>Frees what can be made again, once nobody expects to draw the sprite soon.</summary>
    public virtual void Trim() { }

    /// <summary>
    /// Like <see cref="Trim"/>, but hands over the pixels instead of freeing them, where they are already the sprite
    /// drawn whole at that size, as a texture's are at its own; null where they are not, and nothing was trimmed.
    /// </summary>
    public virtual SKImage? TakeImage(SKSizeI pixels) => null;
}
