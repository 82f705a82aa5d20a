/*
 * Checks that a gradient rectangle drawn through PathSprite equals, pixel for pixel, one that Skia
 * paints with its own linear gradient shader. One theory runs for several placements, and its
 * local function gives both drawings the same bitmap size, background, clip and transform. Only
 * the drawing callback differs, so a mismatch comes from how the sprite fills or smooths its
 * figures.
 */
using SkiaSharp;

namespace Lullhour.Engine.Tests.Graphics;

public sealed class FigureTests
{
    private static readonly Color m_Top = Color.Rgb(0x14133A);
    private static readonly Color m_Bottom = Color.Rgb(0x35327D);

    /// <summary>
    /// In the clipped row the sheet covers 21 to 111 across and 3 to 153 down, so the clip cuts it
    /// at the left and the top only.
    /// </summary>
    public static TheoryData<string, float, float, float, SKRectI?> Placements => new()
    {
        { "a whole screen at twice the size", 0, 0, 2, null },
        { "off the dither's period", 13, 5, 1, null },
        { "partly clipped", 21, 3, 1, new SKRectI(30, 40, 170, 190) },
        { "with edges between pixels", 0.5f, 0, 1.3f, null },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_vertical_gradient_fills_a_rectangle_as_Skia_does_pixel_for_pixel(
        string placement, float x, float y, float scale, SKRectI? clip)
    {
        var sky = new PathSprite(90, 150,
            new Figure("M0 0H90V150H0z") { Fill = Brush.Vertical(m_Top, m_Bottom) },
            Figure.Disc(40, 60, 6, Color.White));

        var drawn = Drawn(canvas => sky.Draw(canvas, SKRect.Create(90, 150), Color.White, new SKPaint()));
        var expected = Drawn(canvas =>
        {
            using var sheet = SKPath.ParseSvgPathData("M0 0H90V150H0z");
            using var gradient = SKShader.CreateLinearGradient(
                new(0, 0), new(0, 150), [m_Top.ToSkia(), m_Bottom.ToSkia()], SKShaderTileMode.Clamp);
            // The comparison is exact, so the reference needs dithering as well as smoothing.
            using var paint = new SKPaint { Shader = gradient, IsDither = true, IsAntialias = true };
            canvas.DrawPath(sheet, paint);
            using var star = SKPath.ParseSvgPathData(Figure.Circle(40, 60, 6));
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawPath(star, white);
        });

        Assert.True(drawn.SequenceEqual(expected), placement);

        SKColor[] Drawn(Action<SKCanvas> draw)
        {
            using var bitmap = new SKBitmap(200, 400);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Black);
            // Clipping comes before the translation and the scale, which keeps the area in bitmap
            // pixels.
            if (clip is { } area)
                canvas.ClipRect(area);
            canvas.Translate(x, y);
            canvas.Scale(scale);
            draw(canvas);
            return bitmap.Pixels;
        }
    }
}
