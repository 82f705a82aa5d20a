/*
 * Checks conversion between RGB and HSL, shading, averaging and the text forms of colours, each by
 * calling the helpers with fixed values. Hue is in degrees, while saturation and lightness run
 * from 0 to 1.
 */
namespace Lullhour.Tests.Foundation;

public sealed class ColorTests
{
    /// <summary>
    /// Dark blue has a maximum of 0.5 and a minimum of 0, so its lightness is 0.25 at full
    /// saturation. Grey has no hue and gets 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.5f, 330, 1, 0.5f)]
    [InlineData(0, 0, 0.5f, 240, 1, 0.25f)]
    [InlineData(0.75f, 1, 0.5f, 90, 1, 0.75f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0, 0, 0.5f)]
    public void Colours_convert_both_ways(float r, float g, float b, float h, float s, float l)
    {
        Assert.Equal(new HSLColor(h, s, l), HSLColor.FromRGBA(new Color(r, g, b)));
        Assert.Equal(new Color(r, g, b), new HSLColor(h, s, l).ToRGBA());
    }

    [Fact]
    public void Shades_move_a_share_of_the_way_and_no_further()
    {
        var red = new Color(1, 0, 0);

        Assert.Equal(new Color(1, 0.5f, 0.5f), red.Lighten(0.5f));
        Assert.Equal(new Color(0.75f, 0.25f, 0.25f), red.Desaturate(0.5f));
        // A share above 1 stops at black.
        Assert.Equal(Color.Black, red.Darken(7));
        // Half of 255 is 127.5, which is cut to 127, not rounded up.
        Assert.Equal(new Color32(127, 0, 0), new Color32(255, 0, 0).Darken(0.5f));
    }

    [Theory]
    [InlineData(350, 10, 0)]
    [InlineData(30, 350, 10)]
    [InlineData(100, 140, 120)]
    public void Hues_average_the_short_way_round(float first, float second, float hue)
    {
        HSLColor[] colors = [new(first, 1, 0.25f), new(second, 1, 0.75f)];

        Assert.Equal(new HSLColor(hue, 1, 0.5f), HSLUtility.Average(colors[0], colors[1]));
        // Compared modulo 360, since the average of 350 and 10 may come out just below 360 instead
        // of at 0.
        Assert.Equal(0, MathF.IEEERemainder(HSLUtility.Average(colors).h - hue, 360), 0.001f);
    }

    [Fact]
    public void No_colours_have_no_average()
    {
        Assert.Throws<ArgumentException>(() => HSLUtility.Average([]));
        Assert.Equal(Color.White, HSLUtility.AverageColor([]));
    }

    [Fact]
    public void Text_forms_read_back_or_fall_back()
    {
        using var host = new TestHost();

        // Channels are first held to 0 and 1, and alpha is not written.
        Assert.Equal("FF7F00", new Color(1.2f, 0.5f, -1).ToHex());
        Assert.Equal("0A80FF", ColorExtensions.FromHex("0a80ff").ToHex());
        // A leading hash is not accepted and gives the clear colour.
        Assert.Equal(Color.Clear, ColorExtensions.FromHex("#FF8000"));
        // Parsing keeps the alpha of 2 as it is, but three values instead of four give white.
        Assert.Equal(new Color(1, 0.5f, 0, 2), Color.Clear.Parse("RGBA(1.000, 0.500, 0, 2)"));
        Assert.Equal(Color.White, Color.Clear.Parse("RGBA(1, 0, 0)"));
    }
}
