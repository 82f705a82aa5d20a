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

    // Shrunk any further, a kept bitmap skips pixels, which shows once the picture rests.
    private const float MaxReduction = 0.5f;

    // An animation that eases out lingers on each of its last pixels for a frame or two, and a pressed tile rests
    // shrunk for as long as the player that it opened takes to cover it. A picture that the kept bitmap can stand in
    // for is made again only once it has held still for this long.
    private const int SettledFrames = 12;

    private static readonly SKSamplingOptions m_Smooth = new(SKFilterMode.Linear);

    private SKImage? m_Bitmap;

    // The pixels that the kept bitmap shows. Another picture of their size, as the next story's, is drawn over them:
    // memory touched for the first time costs more than drawing into it.
    private SKBitmap? m_Pixels;
    private Request m_Kept;
    private Request m_Asked;
    private int m_Unchanged;
    private bool m_IsOpaque;

    // A tint, as on a tile that the pointer rests on or that fades between its states, is multiplied into a copy
    // rather than drawn through Skia's colour filter, and a lasting one only once.
    private (SKBitmap? Pixels, Color Tint) m_Tinted;

    // A picture that turns, as a spinning star does, or that is stretched while it changes, is resampled into this in
    // each frame rather than by Skia.
    private readonly ResampledBitmap m_Resampled = new();

    public long Bytes { get; private set; }

    public long LastDrawnFrame { get; private set; }

    public void Draw(SKCanvas canvas, Picture picture, Color color)
    {
        var matrix = canvas.TotalMatrix;
        var request = new Request(picture, DeviceSize(picture.Size, matrix));
        LastDrawnFrame = Time.Frame;
        var unchanged = request == m_Asked ? m_Unchanged + 1 : 0;
        if (request.Pixels.Width * (long)request.Pixels.Height is <= 0 or > Texture.MaxPixels)
            picture.Draw(canvas, color);
        else if (m_Bitmap is null || request == m_Kept || (unchanged > 0 && !IsStoodInFor(request))
                 || unchanged >= SettledFrames)
            DrawKept(canvas, matrix, request, color);
        else
            DrawChanging(canvas, request, color);
        (m_Asked, m_Unchanged) = (request, unchanged);
    }

    /// <summary>
    /// The device rectangle over which the next drawing of a picture would be its kept bitmap, copied whole and without
    /// a pixel that lets anything through; empty where it would not be.
    /// </summary>
    public SKRect Hidden(Picture picture, SKMatrix matrix)
    {
        var request = new Request(picture, DeviceSize(picture.Size, matrix));
        return m_Bitmap is not null && m_IsOpaque && request == m_Kept && matrix.IsUprightScale()
            ? Placed(matrix, request.Pixels)
            : SKRect.Empty;
    }

    public void Release() => Release(keepsPixels: false);

    private void Release(bool keepsPixels)
    {
        if (m_Bitmap is null)
            return;

        Canvases.Rasters.Remove(this);
        m_Bitmap.Dispose();
        if (!keepsPixels)
        {
            m_Pixels?.Dispose();
            m_Pixels = null;
        }

        m_Tinted.Pixels?.Dispose();
        m_Resampled.Release();
        (m_Bitmap, m_Kept, m_Asked, m_Unchanged, m_Tinted, Bytes) = (null, default, default, 0, default, 0);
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
    /// While an image is animated a new bitmap would serve one frame, so it waits until that is over, and meanwhile
    /// the kept one is stretched where it shows the same picture at another size.
    /// </summary>
    private void DrawChanging(SKCanvas canvas, Request request, Color color)
    {
        var picture = request.Picture;
        if (CanStretch(request))
            DrawBitmap(canvas, picture.Bounds, m_Smooth, color);
        else
            picture.Draw(canvas, color);
        Screen.Invalidate();
    }

    /// <summary>Whether a picture is another, grown or shrunk alike along both sides.</summary>
    private static bool IsResized(Picture picture, Picture other)
    {
        const float Slack = 0.02f;
        var (size, otherSize) = (picture.Size, other.Size);

        // Each one's width over its height, both multiplied by the two heights.
        var (shape, otherShape) = (size.Width * otherSize.Height, otherSize.Width * size.Height);
        return picture with { Size = otherSize } == other && MathF.Abs(shape - otherShape) <= Slack * shape;
    }

    /// <summary>Whether the kept bitmap shows the picture asked for, and can be stretched to it in motion.</summary>
    private bool CanStretch(Request request) =>
        IsResized(request.Picture, m_Kept.Picture) && request.Pixels.Width <= m_Kept.Pixels.Width * MaxEnlargement;

    /// <summary>Whether the kept bitmap can stand in for the picture asked for even while it rests.</summary>
    private bool IsStoodInFor(Request request) =>
        CanStretch(request) && request.Pixels.Width >= m_Kept.Pixels.Width * MaxReduction;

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
        if (!Tinting.CanMultiply(m_Bitmap!))
            return null;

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
        var (picture, pixels) = request;

        // A picture that is a texture at its own size is already its own bitmap: a photograph over a dense display
        // would otherwise be copied, and its copy cleared and searched for clear pixels, in one frame.
        if (picture.CornerRadius <= 0 && picture.Sprite.TakeImage(pixels) is { } taken)
        {
            Release(keepsPixels: false);
            Hold(request, taken, pixels: null);
            return;
        }

        var isReused = m_Pixels is { } kept && kept.Width == pixels.Width && kept.Height == pixels.Height;
        Release(keepsPixels: isReused);
        var bitmap = isReused ? m_Pixels! : new SKBitmap(pixels.Width, pixels.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(pixels.Width / picture.Size.Width, pixels.Height / picture.Size.Height);
            picture.Draw(canvas, Color.White);
        }

        picture.Sprite.Trim();
        Hold(request, SKImage.FromPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes), bitmap);
    }

    /// <summary>Keeps an image for a request, with the pixels under it where they are ours to draw over.</summary>
    private void Hold(Request request, SKImage image, SKBitmap? pixels)
    {
        using var pixmap = image.PeekPixels();
        var isOpaque = image.AlphaType == SKAlphaType.Opaque || (pixmap is not null && IsOpaque(pixmap));
        (m_Pixels, m_Bitmap, m_Kept, Bytes, m_IsOpaque) = (pixels, image, request, image.Info.BytesSize64, isOpaque);
        Canvases.Rasters.Add(this);
    }

    /// <summary>
    /// Draws a kept image through the canvas's matrix, resampling it here unless it lands pixel for pixel.
    /// </summary>
    private void DrawImage(SKCanvas canvas, SKImage image, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        if (ResampledBitmap.IsPixelForPixel(canvas.TotalMatrix, image, target))
        {
            canvas.DrawImage(image, target, sampling, paint);
            return;
        }

        var before = m_Resampled.Bytes;
        if (!m_Resampled.TryDraw(canvas, image, target, paint))
            canvas.DrawImage(image, target, sampling, paint);
        if (m_Resampled.Bytes != before)
            Recount(m_Resampled.Bytes - before);
    }

    /// <summary>Whether every pixel is opaque; a picture with clear corners is told at its first pixel.</summary>
    private static bool IsOpaque(SKPixmap pixmap)
    {
        if (pixmap.BytesPerPixel != 4 || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return false;

        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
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
