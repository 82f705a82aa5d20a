using SkiaSharp;
using Svg.Skia;

namespace Lullhour.Content;

/// <summary>One form in which a drawing ships.</summary>
/// <param name="Resource">Its path under <c>resources/</c>, with <c>*</c> for the drawing's name.</param>
/// <param name="Frame">The frame to set the drawing in, if any.</param>
/// <param name="Width">Its width in pixels, unless the drawing states its own.</param>
internal sealed record Print(string Resource, string? Frame = null, int? Width = null)
{
    // Any less, and the dark skies break into bands and the thin lines bleed.
    private static readonly SKJpegEncoderOptions m_Jpeg =
        new(95, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);

    /// <summary>Renders a drawing's file into its resource and answers how many bytes that takes.</summary>
    public long Ship(string file, string key)
    {
        using var bitmap = Render(Drawing.Compose(file, Frame));
        using var pixels = bitmap.PeekPixels();
        using var data = Resource.EndsWith(".png", StringComparison.Ordinal)
            ? pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9))!
            : pixels.Encode(m_Jpeg)!;
        File.WriteAllBytes(Folders.Resource(Resource.Replace("*", key, StringComparison.Ordinal)), data.AsSpan());
        return data.Size;
    }

    private SKBitmap Render(string drawing)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing) ?? throw new ContentException("It draws nothing.");
        var size = picture.CullRect.Size;
        var scale = Width / size.Width ?? 1;
        var bitmap = new SKBitmap((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
