using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>A picture that a camera draws centred on its viewport, such as a playing video.</summary>
/// <param name="texture">What is drawn; its changes show at once.</param>
/// <param name="isNear">In front of everything the camera sees, rather than behind it.</param>
public sealed class CameraPlane(Texture texture, bool isNear)
{
    private static readonly SKSamplingOptions m_Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public Texture Texture => texture;

    public bool IsNear => isNear;

    /// <summary>From 0 to 1.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The drawn size in screen points; the viewport's size when none is set.</summary>
    public Vector2? Size { get; set; }

    internal void Draw(SKCanvas canvas, Rect viewport)
    {
        var size = Size ?? viewport.Size;
        var area = SKRect.Create(
            viewport.X + (viewport.Width - size.X) / 2, viewport.Y + (viewport.Height - size.Y) / 2, size.X, size.Y);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(Scalar.Clamp01(Alpha) * 255)) };
        canvas.DrawImage(texture.Image, area, m_Sampling, paint);
    }
}
