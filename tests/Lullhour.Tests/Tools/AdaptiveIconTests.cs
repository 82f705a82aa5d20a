/*
 * Writes Android launcher icons from small filled textures into a temporary folder and decodes the
 * PNG files to check sizes and colours. The settings go to the writer, and a local reader finds
 * each layer by its density name.
 */
using Lullhour.Tools;

namespace Lullhour.Tests.Tools;

public sealed class AdaptiveIconTests
{
    [Fact]
    public void Icons_come_out_at_six_densities_once_both_layers_have_an_image()
    {
        using var host = new TestHost();
        using var res = new TempFolder();
        var (night, gold) = (Color.Rgb(0x14133A), Color.Rgb(0xFFD66B));
        var settings = new AdaptiveIconSettings { IsEnabled = true };
        settings.Icons[0].Background = Filled(night, 8);

        // A missing foreground must be refused before anything is written, so the folder stays
        // empty.
        Assert.Throws<InvalidOperationException>(() => AdaptiveIconWriter.Write(settings, res.Path));
        Assert.Empty(Directory.GetFileSystemEntries(res.Path));

        settings.Icons[0].Foreground = Filled(gold, 8);
        settings.Icons[^1].Foreground = Filled(Color.White, 2);
        AdaptiveIconWriter.Write(settings, res.Path);

        Assert.Equal([432, 324, 216, 162, 108, 81], settings.Icons.Select(icon => Read(icon.Name, "background").Width));
        // The smallest density has no background of its own and takes the one set for the first.
        Assert.Equal(night, Read("ldpi", "background").GetPixel(40, 40));
        // Pixel 107 is the last of 108, so the image fills the whole layer.
        Assert.Equal(gold, Read("mdpi", "foreground").GetPixel(107, 107));
        Assert.Equal(Color.White, Read("ldpi", "foreground").GetPixel(40, 40));
        Assert.True(File.Exists(res["mipmap-anydpi-v26/ic_launcher.xml"]));

        Texture Read(string density, string layer) =>
            Texture.Decode(File.ReadAllBytes(res[$"mipmap-{density}/ic_launcher_{layer}.png"]))!;
    }

    private static Texture Filled(Color color, int side)
    {
        var texture = new Texture(side, side);
        texture.SetPixels([.. Enumerable.Repeat(color, side * side)]);
        return texture;
    }
}
