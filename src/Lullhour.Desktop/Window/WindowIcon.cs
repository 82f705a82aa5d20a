/*
 * Paints the icon in code, so no image file is read: Paint makes the bitmap and Draw layers shapes
 * on it from back to front. One paint object serves them all, so the filled shapes must come
 * before it is switched to strokes.
 */
using SkiaSharp;

namespace Lullhour.Desktop;

/// <summary>The window's icon: a sleeping moon on a tile of night.</summary>
internal static class WindowIcon
{
    private const int SIZE = 128;

    public static SKBitmap Paint()
    {
        // The caller owns the bitmap and must dispose of it; only the canvas ends here.
        var bitmap = new SKBitmap(SIZE, SIZE, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas);
        return bitmap;
    }

    private static void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = 0xFF26245E };
        canvas.Clear();
        canvas.DrawRoundRect(4, 4, 120, 120, 28, 28, paint);
        Dots(0xFFFFE9AE, radius: 43, (64, 66));
        Dots(0xFFF5D88C, radius: 6, (46, 42), (85, 46));
        Dots(0xFFFAC0A8, radius: 7, (39, 79), (89, 79));
        Dots(0xFFFFF6E0, radius: 2.5f, (22, 24), (106, 20), (112, 104));

        (paint.Color, paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (0xFF54433A, true, 4, SKStrokeCap.Round);
        // Each q curve is relative to its start: the first runs from x 41 to 57 and sags, since y
        // grows downwards, which gives a closed eye.
        using var face = SKPath.ParseSvgPathData("M41 64q8 9 16 0M71 64q8 9 16 0M58 85q6 6 12 0");
        canvas.DrawPath(face, paint);

        void Dots(SKColor color, float radius, params (float X, float Y)[] centres)
        {
            paint.Color = color;
            foreach (var (x, y) in centres)
                canvas.DrawCircle(x, y, radius, paint);
        }
    }
}
