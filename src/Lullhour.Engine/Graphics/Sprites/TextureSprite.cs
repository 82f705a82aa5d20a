using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>A texture, or a part of one, shown as a sprite.</summary>
public sealed class TextureSprite : Sprite
{
    /// <summary>At this density one pixel of a texture is one canvas unit.</summary>
    public const float DefaultPixelsPerUnit = 100;

    private static readonly SKSamplingOptions m_Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions m_Reducing = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Shows the whole texture, under its name, with the pivot at the centre.</summary>
    public TextureSprite(Texture texture)
    {
        Texture = texture;
        Name = texture.Name;
        Region = new Rect(0, 0, texture.Width, texture.Height);
    }

    public Texture Texture { get; }

    /// <summary>The part shown, in pixels from the texture's lower left corner.</summary>
    public Rect Region { get; init; }

    /// <summary>The point that sits on an object's position in the world, as fractions of the region.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The rim, in pixels, that keeps its size while the middle stretches.</summary>
    public Insets Border { get; init; }

    public override Vector2 Size => Region.Size * UnitsPerPixel;

    public override bool IsCostly => true;

    public override int Version => Texture.Version;

    private float UnitsPerPixel => DefaultPixelsPerUnit / PixelsPerUnit;

    public override void Draw(SKCanvas canvas, SKRect bounds, Color tint, SKPaint paint)
    {
        using var multiply = paint.Tint(tint);
        var source = SKRect.Create(Region.X, Texture.Height - Region.Y - Region.Height, Region.Width, Region.Height);
        if (Border != default)
            DrawSliced(canvas, source, bounds, paint);
        else
        {
            // Plain interpolation skips pixels, and so shimmers, below half size.
            var reduced = canvas.TotalMatrix.MapRect(bounds).Width * 2 < source.Width;
            canvas.DrawImage(Texture.Image, source, bounds, reduced ? m_Reducing : m_Smooth, paint);
        }
    }

    public override void Trim() => Texture.Trim();

    public override SKImage? TakeImage(SKSizeI pixels) =>
        Border == default && Region == new Rect(0, 0, Texture.Width, Texture.Height)
        && pixels == new SKSizeI(Texture.Width, Texture.Height) ? Texture.TakeImage() : null;

    private void DrawSliced(SKCanvas canvas, SKRect source, SKRect bounds, SKPaint paint)
    {
        var middle = SKRectI.Round(Border.Shrink(source));
        var slices = new SKLattice
        {
            Bounds = SKRectI.Round(source),
            XDivs = [middle.Left, middle.Right],
            YDivs = [middle.Top, middle.Bottom],
        };
        canvas.Save();
        canvas.Translate(bounds.Location);
        canvas.Scale(UnitsPerPixel);
        var target = SKRect.Create(bounds.Width / UnitsPerPixel, bounds.Height / UnitsPerPixel);
        canvas.DrawImageLattice(Texture.Image, slices, target, SKFilterMode.Linear, paint);
        canvas.Restore();
    }
}
