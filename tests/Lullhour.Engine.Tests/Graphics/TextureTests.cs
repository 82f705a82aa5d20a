/*
 * Checks a texture's pixel storage through PNG encoding, trimming, editing and sampling, and its
 * refusal of bad input. Textures count rows from the bottom while Skia images count from the top,
 * so the tests read both sides to pin the flip.
 */
using System.Buffers.Binary;

namespace Lullhour.Engine.Tests.Graphics;

public sealed class TextureTests
{
    private static readonly Color m_Red = new(1, 0, 0);
    /// <summary>
    /// With an alpha of 3, premultiplied storage would lose the green: 10 × 3 / 255 rounds to 0.
    /// </summary>
    private static readonly Color m_FaintBlue = Color.FromBytes(0, 10, 255, 3);

    [Fact]
    public void Pixels_survive_a_png_and_a_trim_with_the_first_row_at_the_bottom()
    {
        var texture = new Texture(2, 2);
        texture.SetPixels([m_Red, Color.White, m_FaintBlue, Color.Black]);

        var copy = Texture.Decode(texture.EncodePng())!;
        copy.Trim();

        Assert.Equal(texture.GetPixels(), copy.GetPixels());
        Assert.Equal(m_FaintBlue, copy.GetPixel(0, 1));
        Assert.Equal(m_Red.ToSkia(), copy.Image.PeekPixels().GetPixelColor(0, 1));
    }

    [Fact]
    public void An_edit_is_drawn_and_is_not_lost_to_a_trim()
    {
        var texture = Texture.Decode(new Texture(2, 2).EncodePng())!;

        // Row 1 is the upper of two, hence row 0 in the Skia image below.
        texture.SetPixel(1, 1, m_Red);
        texture.Trim();

        Assert.Equal(m_Red.ToSkia(), texture.Image.PeekPixels().GetPixelColor(1, 0));
    }

    /// <summary>
    /// Pixel centres lie at 0.25 and 0.75. At 0 the sample holds black, or when repeating lies
    /// halfway between the wrapped white and black.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.75f, false, 1)]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 0.5f)]
    public void Sampling_blends_neighbours_and_holds_or_wraps_at_the_edge(float u, bool repeats, float grey)
    {
        var texture = new Texture(2, 1) { Repeats = repeats };
        texture.SetPixels([Color.Black, Color.White]);

        Assert.Equal(grey, texture.SampleBilinear(u, 0.5f).R, 0.001f);
    }

    [Fact]
    public void What_is_not_a_whole_picture_of_a_sensible_size_is_refused()
    {
        var png = new Texture(64, 64).EncodePng();
        var forged = (byte[])png.Clone();
        // A PNG stores its width big-endian at byte 16, after the signature and the chunk's length
        // and type.
        BinaryPrimitives.WriteInt32BigEndian(forged.AsSpan(16), 60_000);

        Assert.All(
            [[], "GIF89a, or so it says"u8.ToArray(), png[..(png.Length / 2)], forged],
            (byte[] file) => Assert.Null(Texture.Decode(file)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(60_000, 60_000));
    }
}
