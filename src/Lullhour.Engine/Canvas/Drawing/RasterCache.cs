using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>
/// Keeps a costly picture as a bitmap at the size it has on the device, so that drawing it is a copy.
/// </summary>
internal sealed class RasterCache
{
    // Stretched any further, a kept bitmap would look blurred even in motion.
    private const float MaxEnlargement = 1.25f;

    private static readonly SKSamplingOptions m_Smooth = new(SKFilterMode.Linear);

    private SKImage? m_Bitmap;
    private Request m_Kept;
    private Request m_Asked;
    private bool m_IsOpaque;

    // A tint, as on a tile that the pointer rests on or that fades between its states, is multiplied into a copy
    // rather than drawn through Skia's colour filter, and a lasting one only once.
    private (SKBitmap? Pixels, Color Tint) m_Tinted;

    // A picture that turns, as a spinning star does, is resampled into this in each frame rather than by Skia.
    private readonly TurnedBitmap m_Turned = new();

    public long Bytes { get; private set; }

    public long LastDrawnFrame { get; private set; }

    public void Draw(SKCanvas canvas, Picture picture, Color color)
    {
        var matrix = canvas.TotalMatrix;
        var request = new Request(picture, DeviceSize(picture.Size, matrix));
        LastDrawnFrame = Time.Frame;
        if (request.Pixels.Width * (long)request.Pixels.Height is <= 0 or > Texture.MaxPixels)
            picture.Draw(canvas, color);
        else if (m_Bitmap is null || request == m_Kept || request == m_Asked)
            DrawKept(canvas, matrix, request, color);
        else
            DrawChanging(canvas, request, color);
        m_Asked = request;
    }

    /// <summary>
    /// Whether the next drawing of a picture would be its kept bitmap, copied whole and without a pixel that lets
    /// anything through, over all of a device rectangle.
    /// </summary>
    public bool Hides(Picture picture, SKMatrix matrix, SKRect sight)
    {
        var request = new Request(picture, DeviceSize(picture.Size, matrix));
        return m_Bitmap is not null && m_IsOpaque && request == m_Kept
            && matrix.IsUprightScale()
            && Placed(matrix, request.Pixels).Contains(sight);
    }

    public void Release()
    {
        if (m_Bitmap is null)
            return;

        Canvases.Rasters.Remove(this);
        m_Bitmap.Dispose();
        m_Tinted.Pixels?.Dispose();
        m_Turned.Release();
        (m_Bitmap, m_Kept, m_Asked, m_Tinted, Bytes) = (null, default, default, default, 0);
    }

    private static SKSizeI DeviceSize(SKSize size, SKMatrix matrix) => new(
        (int)MathF.Round(matrix.MapVector(size.Width, 0).Length),
        (int)MathF.Round(matrix.MapVector(0, size.Height).Length));

    /// <summary>Where an upright kept bitmap lands: on whole pixels, so that drawing it is a plain copy.</summary>
    private static SKRect Placed(SKMatrix matrix, SKSizeI pixels) =>
        SKRect.Create(new SKPoint(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY)), pixels);

    private void DrawKept(SKCanvas canvas, SKMatrix matrix, Request request, Color color)
    {
        if (m_Bitmap is null || request != m_Kept)
            Keep(request);
        if (!matrix.IsUprightScale())
        {
            DrawBitmap(canvas, request.Picture.Bounds, m_Smooth, color);
            return;
        }

        canvas.ResetMatrix();
        DrawBitmap(canvas, Placed(matrix, request.Pixels), default, color, isOnWholePixels: true);
        canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// While an image is animated a new bitmap would serve one frame, so it waits until that is over.
    /// </summary>
    private void DrawChanging(SKCanvas canvas, Request request, Color color)
    {
        var picture = request.Picture;
        if (picture == m_Kept.Picture && request.Pixels.Width <= m_Kept.Pixels.Width * MaxEnlargement)
            DrawBitmap(canvas, picture.Bounds, m_Smooth, color);
        else
            picture.Draw(canvas, color);
        Screen.Invalidate();
    }

    private void DrawBitmap(
        SKCanvas canvas, SKRect target, SKSamplingOptions sampling, Color color, bool isOnWholePixels = false)
    {
        var tint = color with { A = 1 };
        if (tint == Color.White)
            KeepTinted(null);
        using var tinted = tint == Color.White ? null : TintedImage(tint);
        if (tinted is not null)
            color = Color.White with { A = color.A };

        var paint = Canvases.Painter.CleanPaint();
        using var multiply = paint.Tint(color);

        // Unfaded, and on whole pixels, an opaque bitmap may simply take the place of what is behind it: Skia does
        // that several times as quickly as it blends, which over a backdrop is half a millisecond in every frame.
        if (isOnWholePixels && m_IsOpaque && color.A >= 1)
            paint.BlendMode = SKBlendMode.Src;
        DrawImage(canvas, tinted ?? m_Bitmap!, target, sampling, paint);
    }

    /// <summary>The kept bitmap times a tint, made again only when the tint changes; null where a filter must serve.</summary>
    private SKImage? TintedImage(Color tint)
    {
        var pixels = m_Tinted.Pixels ?? KeepTinted(new SKBitmap(m_Bitmap!.Info));
        if (m_Tinted.Tint != tint && !Tinting.TryMultiply(m_Bitmap!, tint, pixels!))
        {
            KeepTinted(null);
            return null;
        }

        m_Tinted.Tint = tint;
        return SKImage.FromPixels(pixels!.Info, pixels.GetPixels(), pixels.RowBytes);
    }

    /// <summary>Swaps the tinted copy, which the budget counts with the bitmap it was made from.</summary>
    private SKBitmap? KeepTinted(SKBitmap? pixels)
    {
        if (pixels is null && m_Tinted.Pixels is null)
            return null;

        var change = (pixels?.ByteCount ?? 0) - (m_Tinted.Pixels?.ByteCount ?? 0);
        m_Tinted.Pixels?.Dispose();
        m_Tinted = (pixels, Color.Clear);
        Recount(change);
        return pixels;
    }

    private void Keep(Request request)
    {
        Release();
        var (picture, pixels) = request;
        using var bitmap = new SKBitmap(pixels.Width, pixels.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(pixels.Width / picture.Size.Width, pixels.Height / picture.Size.Height);
            picture.Draw(canvas, Color.White);
        }

        picture.Sprite.Trim();
        bitmap.SetImmutable();
        (m_Bitmap, m_Kept, Bytes, m_IsOpaque) = (SKImage.FromBitmap(bitmap), request, bitmap.ByteCount, IsOpaque(bitmap));
        Canvases.Rasters.Add(this);
    }

    /// <summary>Draws a kept image through the canvas's matrix, resampling it here when the matrix turns it.</summary>
    private void DrawImage(SKCanvas canvas, SKImage image, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        if (TurnedBitmap.IsUpright(canvas.TotalMatrix))
        {
            canvas.DrawImage(image, target, sampling, paint);
            return;
        }

        var before = m_Turned.Bytes;
        if (!m_Turned.TryDraw(canvas, image, target, paint))
            canvas.DrawImage(image, target, sampling, paint);
        if (m_Turned.Bytes != before)
            Recount(m_Turned.Bytes - before);
    }

    /// <summary>Whether every pixel is opaque; a picture with clear corners is told at its first pixel.</summary>
    private static bool IsOpaque(SKBitmap bitmap)
    {
        if (bitmap.BytesPerPixel != 4 || bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return false;

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        return pixels.IndexOfAnyExceptInRange(0xFF000000, uint.MaxValue) < 0;
    }

    /// <summary>Tells the budget of a change in what this weighs.</summary>
    private void Recount(long change)
    {
        Canvases.Rasters.Remove(this);
        Bytes += change;
        Canvases.Rasters.Add(this);
    }

    private readonly record struct Request(Picture Picture, SKSizeI Pixels);
}
