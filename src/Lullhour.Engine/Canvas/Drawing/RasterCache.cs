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

    // A lasting tint, as on a tile that the pointer rests on, is drawn into a copy once: Skia's colour filters cost
    // many times a plain copy, and a tint that changes from frame to frame (a fade) keeps using the filter.
    private (SKImage? Image, Color Tint) m_Tinted;

    // A picture that turns, as a spinning star does, is resampled into this in each frame rather than by Skia.
    private readonly TurnedBitmap m_Turned = new();
    private Color m_AskedTint = Color.White;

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

    public void Release()
    {
        if (m_Bitmap is null)
            return;

        Canvases.Rasters.Remove(this);
        m_Bitmap.Dispose();
        m_Tinted.Image?.Dispose();
        m_Turned.Release();
        (m_Bitmap, m_Kept, m_Asked, m_Tinted, Bytes) = (null, default, default, default, 0);
    }

    private static SKSizeI DeviceSize(SKSize size, SKMatrix matrix) => new(
        (int)MathF.Round(matrix.MapVector(size.Width, 0).Length),
        (int)MathF.Round(matrix.MapVector(0, size.Height).Length));

    private void DrawKept(SKCanvas canvas, SKMatrix matrix, Request request, Color color)
    {
        if (m_Bitmap is null || request != m_Kept)
            Keep(request);
        if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 })
        {
            DrawBitmap(canvas, request.Picture.Bounds, m_Smooth, color);
            return;
        }

        canvas.ResetMatrix();
        var corner = new SKPoint(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY));
        DrawBitmap(canvas, SKRect.Create(corner, request.Pixels), default, color);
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

    private void DrawBitmap(SKCanvas canvas, SKRect target, SKSamplingOptions sampling, Color color)
    {
        var (tint, image) = (color with { A = 1 }, m_Bitmap);
        if (tint == Color.White)
            KeepTinted(null, tint);
        else if (tint == m_Tinted.Tint || tint == m_AskedTint)
            (image, color) = (TintedBitmap(tint), Color.White with { A = color.A });
        m_AskedTint = tint;

        var paint = Canvases.Painter.CleanPaint();
        using var multiply = paint.Tint(color);
        DrawImage(canvas, image!, target, sampling, paint);
    }

    private SKImage TintedBitmap(Color tint)
    {
        if (m_Tinted.Image is { } kept && m_Tinted.Tint == tint)
            return kept;

        using var bitmap = new SKBitmap(m_Bitmap!.Width, m_Bitmap.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            var paint = Canvases.Painter.CleanPaint();
            using var multiply = paint.Tint(tint);
            canvas.DrawImage(m_Bitmap, 0, 0, default, paint);
        }

        bitmap.SetImmutable();
        return KeepTinted(SKImage.FromBitmap(bitmap), tint)!;
    }

    /// <summary>Swaps the tinted copy, which the budget counts with the bitmap it was made from.</summary>
    private SKImage? KeepTinted(SKImage? image, Color tint)
    {
        if (image is null && m_Tinted.Image is null)
            return null;

        var change = (image?.Info.BytesSize64 ?? 0) - (m_Tinted.Image?.Info.BytesSize64 ?? 0);
        m_Tinted.Image?.Dispose();
        m_Tinted = (image, tint);
        Recount(change);
        return image;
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
        (m_Bitmap, m_Kept, Bytes) = (SKImage.FromBitmap(bitmap), request, bitmap.ByteCount);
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

    /// <summary>Tells the budget of a change in what this weighs.</summary>
    private void Recount(long change)
    {
        Canvases.Rasters.Remove(this);
        Bytes += change;
        Canvases.Rasters.Add(this);
    }

    private readonly record struct Request(Picture Picture, SKSizeI Pixels);
}
