/*
 * Checks the bicubic resampling of textures on small pictures whose result can be foreseen: size,
 * colours and an untouched source.
 */
using Lullhour.CrossPromo;

namespace Lullhour.Tests.CrossPromo;

public sealed class BicubicTexture2DProcessorTests
{
    [Fact]
    public void Resampling_doubles_a_picture_and_leaves_the_source_as_it_was()
    {
        var source = new Texture(4, 2);
        // The first four pixels fill the lower-numbered row with red, the other four fill the
        // second with blue.
        source.SetPixels([.. Enumerable.Range(0, 8).Select(i => i < 4 ? new Color(1, 0, 0) : new Color(0, 0, 1))]);
        var before = source.GetPixels();
        var uniform = new Texture(3, 5);
        uniform.SetPixels([.. Enumerable.Repeat(new Color(0.2f, 0.6f, 1, 0.4f), 15)]);

        var result = new BicubicTexture2DProcessor { Size = new Vector2(8, 4) }.Process(source);

        Assert.Equal((8, 4), (result.Width, result.Height));
        Assert.Equal(before, source.GetPixels());
        Assert.Equal(new Color(1, 0, 0), result.GetPixel(0, 0));
        Assert.True(result.GetPixel(7, 3).B > result.GetPixel(7, 3).R);
        Assert.All(result.GetPixels(), pixel => Assert.Equal(0, pixel.G));
        // A uniform picture must stay uniform, alpha included: 0.2, 0.6, 1 and 0.4 times 255 are
        // 51, 153, 255 and 102.
        Assert.All(
            BicubicTexture2DProcessor.SampleBicubic(uniform, new Vector2(6, 10)).GetPixels(),
            pixel => Assert.Equal(Color.FromBytes(51, 153, 255, 102), pixel));
    }

    [Fact]
    public void A_size_of_nothing_leaves_the_picture_as_it_is()
    {
        var source = new Texture(2, 2);
        // Without a Size the very same texture comes back, not a copy, so a caller cannot assume
        // that the result is its own.
        Assert.Same(source, new BicubicTexture2DProcessor().Process(source));
    }
}
