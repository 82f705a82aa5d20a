using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>A picture in memory. Pixel (0, 0) is its lower left corner.</summary>
public sealed class Texture
{
    /// <summary>The most pixels a picture may have, so that a forged header cannot exhaust memory.</summary>
    public const int MaxPixels = 4096 * 4096;

    // The pixels live in at least one of three forms, and the others are made from it on demand.
    private byte[]? m_File;
    private SKBitmap? m_Editable;
    private SKImage? m_Image;

    /// <summary>Creates a transparent picture.</summary>
    public Texture(int width, int height)
    {
        if (!IsSensibleSize(width, height))
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width} by {height}.");
        (Width, Height) = (width, height);
    }

    /// <summary>Takes over an image, such as a snapshot of a surface.</summary>
    public Texture(SKImage image) : this(image.Width, image.Height) => m_Image = image;

    public string Name { get; set; } = "";

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether sampling beyond an edge wraps round instead of holding the edge's colour.</summary>
    public bool Repeats { get; set; }

    /// <summary>Counts the edits, so that whoever keeps a copy can tell that it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The picture as Skia draws it. Ask again for each drawing: edits and trimming replace it.</summary>
    public SKImage Image => m_Image ??= m_File is null ? Premultiply(Editable) : DecodeImage(m_File)!;

    private SKImageInfo StraightFormat => new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);

    private SKBitmap Editable
    {
        get
        {
            if (m_Editable is not null)
                return m_Editable;
            if (m_File is not null)
                return m_Editable = SKBitmap.Decode(m_File, StraightFormat);
            m_Editable = new SKBitmap(StraightFormat, SKBitmapAllocFlags.ZeroPixels);
            m_Image?.ReadPixels(StraightFormat, m_Editable.GetPixels());
            return m_Editable;
        }
    }

    private Span<SKColor> Pixels => MemoryMarshal.Cast<byte, SKColor>(Editable.GetPixelSpan());

    /// <summary>
    /// Reads a PNG or JPEG file's bytes; null when they are anything else, damaged or of too many pixels.
    /// </summary>
    public static Texture? Decode(byte[] file, int maxPixels = MaxPixels) =>
        DecodeImage(file, maxPixels) is { } image ? new Texture(image) { m_File = file } : null;

    /// <summary>
    /// Like <see cref="Decode"/>, but only reads the header and sets aside the pixels' memory now, and gives the slow
    /// decoding for another thread to run once. The memory then comes from, and goes back to, the calling thread's
    /// share of the C heap: one that each worker thread kept for itself held tens of megabytes of freed pictures.
    /// </summary>
    public static Func<Texture?>? DecodeLater(byte[] file) => Decoder(file, MaxPixels) is { } decode
        ? () => decode() is { } image ? new Texture(image) { m_File = file } : null
        : null;

    /// <summary>Becomes the picture, of any size, in a PNG or JPEG file; bytes that are none change nothing.</summary>
    public bool TryReplace(byte[] file)
    {
        if (DecodeImage(file) is not { } image)
            return false;

        MarkEdited();
        m_Editable?.Dispose();
        (m_File, m_Image, m_Editable, Width, Height) = (file, image, null, image.Width, image.Height);
        return true;
    }

    public byte[] EncodePng()
    {
        using var data = Editable.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Reads one pixel; beyond the edges the picture wraps or holds as <see cref="Repeats"/> says.</summary>
    public Color GetPixel(int x, int y) => Color.FromSkia(Pixels[IndexOf(Confine(x, Width), Confine(y, Height))]);

    /// <summary>Writes one pixel; a place outside the picture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= Width || (uint)y >= Height)
            return;
        Pixels[IndexOf(x, y)] = color.ToSkia();
        MarkEdited();
    }

    /// <summary>Reads every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var pixels = Pixels;
        var colors = new Color[pixels.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = Color.FromSkia(pixels[IndexOf(i % Width, i / Width)]);
        return colors;
    }

    /// <summary>Writes every pixel, row by row from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height);
        var pixels = Pixels;
        for (var i = 0; i < colors.Length; i++)
            pixels[IndexOf(i % Width, i / Width)] = colors[i].ToSkia();
        MarkEdited();
    }

    /// <summary>Blends the four pixels round a point given as fractions of the width and height.</summary>
    public Color SampleBilinear(float u, float v)
    {
        var (x, y) = (u * Width - 0.5f, v * Height - 0.5f);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Color.Lerp(Row(bottom), Row(bottom + 1), y - bottom);

        Color Row(int row) => Color.Lerp(GetPixel(left, row), GetPixel(left + 1, row), x - left);
    }

    /// <summary>Frees the decoded pixels of a picture that can decode them again when next needed.</summary>
    public void Trim()
    {
        if (m_File is null)
            return;
        m_Image?.Dispose();
        m_Editable?.Dispose();
        (m_Image, m_Editable) = (null, null);
    }

    /// <summary>
    /// Hands over the decoded pixels, which <see cref="Trim"/> would free; null for a picture that has no file to
    /// decode them from again.
    /// </summary>
    public SKImage? TakeImage()
    {
        if (m_File is null)
            return null;

        var image = Image;
        m_Editable?.Dispose();
        (m_Image, m_Editable) = (null, null);
        return image;
    }

    /// <summary>Frees the pixels now, rather than when the collector comes round; it reads as transparent after.</summary>
    public void Release()
    {
        m_Image?.Dispose();
        m_Editable?.Dispose();
        (m_Image, m_Editable, m_File) = (null, null, null);
        Version++;
    }

    /// <summary>
    /// Replaces every pixel by a drawing, made on a canvas whose matrix takes a y-up space of that size.
    /// </summary>
    internal void Redraw(Vector2 size, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(DrawingFormat(Width, Height, opaque: false));
        surface.Canvas.Concat(SKMatrix.CreateScaleTranslation(Width / size.X, -Height / size.Y, 0, Height));
        draw(surface.Canvas);
        MarkEdited();
        m_Editable?.Dispose();
        (m_Image, m_Editable) = (surface.Snapshot(), null);
    }

    internal static Texture Load(string file)
    {
        var texture = Decode(File.ReadAllBytes(file)) ?? throw new InvalidDataException("It is not a whole picture.");
        texture.Name = Path.GetFileNameWithoutExtension(file);
        return texture;
    }

    private static bool IsSensibleSize(int width, int height) =>
        width > 0 && height > 0 && (long)width * height <= MaxPixels;

    private static SKImageInfo DrawingFormat(int width, int height, bool opaque) =>
        new(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private static SKImage? DecodeImage(byte[] file, int maxPixels = MaxPixels) => Decoder(file, maxPixels)?.Invoke();

    /// <summary>Reads a file's header and sets aside memory for its pixels, and gives the decoding, which comes later.</summary>
    private static Func<SKImage?>? Decoder(byte[] file, int maxPixels)
    {
        var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg, Info: var info }
            || !IsSensibleSize(info.Width, info.Height) || info.Width * info.Height > maxPixels)
        {
            codec?.Dispose();
            data.Dispose();
            return null;
        }

        var bitmap = new SKBitmap(DrawingFormat(info.Width, info.Height, info.IsOpaque));
        return () =>
        {
            using (data)
            using (codec)
            using (bitmap)
                return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? Freeze(bitmap) : null;
        };
    }

    private static SKImage Premultiply(SKBitmap straight)
    {
        using var bitmap = new SKBitmap(DrawingFormat(straight.Width, straight.Height, opaque: false));
        using var source = straight.PeekPixels();
        source.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        return Freeze(bitmap);
    }

    private static SKImage Freeze(SKBitmap bitmap)
    {
        // An image shares the pixels of an immutable bitmap and copies those of any other.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private int IndexOf(int x, int y) => (Height - 1 - y) * Width + x;

    private int Confine(int position, int length) =>
        Repeats ? (position % length + length) % length : Math.Clamp(position, 0, length - 1);

    private void MarkEdited()
    {
        m_Image?.Dispose();
        (m_Image, m_File) = (null, null);
        Version++;
    }
}
