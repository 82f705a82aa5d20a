using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>Shows a sprite, or with none a plain rectangle of its colour.</summary>
public class Image : Graphic, ILayoutElement
{
    private static readonly BoxSprite m_Plain = new();

    private readonly RasterCache m_Raster = new();

    public Sprite? Sprite
    {
        get;
        set
        {
            var previous = field;
            if (SetAndLayOut(ref field, value))
                previous?.Trim();
        }
    }

    /// <summary>A sprite that stands in for <see cref="Sprite"/> for a while, as a control's state does.</summary>
    public Sprite? OverrideSprite { get; set => Change(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    /// <summary>Rounds the picture's corners off, which costs far less than a mask.</summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>The fraction of the image that is shown.</summary>
    public float FillAmount { get; set => Change(ref field, Scalar.Clamp01(value)); } = 1;

    /// <summary>An effect that the image is drawn through, such as turning it grey.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    internal Sprite Shown => OverrideSprite ?? Sprite ?? m_Plain;

    public LayoutSize Measure(Axis axis) => new(Preferred: axis.Of(Sprite?.Size ?? Vector2.Zero));

    /// <summary>The radius of the corners as they are seen.</summary>
    internal float OutlineRadius(SKRect bounds) => MathF.Max(CornerRadius, Shown.CornerRadius(bounds));

    protected internal override void Draw(SKCanvas canvas, SKRect bounds, Color color)
    {
        if (FillAmount < 1)
            ClipToFill(canvas, bounds);
        var picture = new Picture(Shown, Shown.Version, bounds.Size, Fit, CornerRadius);
        using var effect = Material?.Begin(canvas, new Rect(0, 0, bounds.Width, bounds.Height));
        color *= Material?.Color ?? Color.White;
        if (Shown.IsCostly)
            m_Raster.Draw(canvas, picture, color);
        else
            picture.Draw(canvas, color);
    }

    internal override SKRect Hidden(SKRect bounds, SKMatrix toPixels) =>
        FillAmount >= 1 && Material is null && Shown.IsCostly
            ? m_Raster.Hidden(new Picture(Shown, Shown.Version, bounds.Size, Fit, CornerRadius), toPixels)
            : SKRect.Empty;

    protected internal override void OnDisable()
    {
        base.OnDisable();
        m_Raster.Release();
        Shown.Trim();
    }

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillMethod != FillMethod.Radial)
        {
            canvas.ClipRect(FillMethod == FillMethod.FromLeft
                ? bounds with { Right = bounds.Width * FillAmount }
                : bounds with { Top = bounds.Height * (1 - FillAmount) });
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.MidX, bounds.MidY);
        builder.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, 360 * FillAmount, false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
