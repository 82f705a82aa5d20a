/*
 * Writes whole, cut, odd and locked pictures to a temporary resource folder and asks TextureLoader
 * for each. Only readable pictures come back as themselves; the rest give the fallback texture
 * once one is set.
 */
using Lullhour.App;
using SkiaSharp;

namespace Lullhour.Tests.App;

public sealed class TextureLoaderTests
{
    [AppFact]
    public void Whole_pictures_load_afresh_and_everything_else_is_the_fallback()
    {
        using var resources = new TempFolder();
        using var host = new TestHost(new() { ResourceDirectory = resources.Path });
        var png = new Texture(2, 2).EncodePng();
        var jpeg = new Texture(3, 3).Image.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray();
        Ship("small.png", png);
        Ship("jfif.jpg", jpeg);
        // Only the fourth byte changes, which turns the JFIF marker into the one EXIF uses.
        Ship("exif.jpg", [.. jpeg[..3], 0xE1, .. jpeg[4..]]);
        Ship("thin.png", new Texture(1, 5).EncodePng());
        Ship("cut.png", png[..20]);
        Ship("stub.jpg", jpeg[..3]);
        // Held open without sharing until the test ends, and released before the folder is
        // deleted, since disposal runs in reverse order.
        using var locked = File.Open(Ship("locked.png", png), FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        // Has to come before the fallback is set: until then a missing picture is null.
        Assert.Null(TextureLoader.GetTexture("missing.png"));
        var fallback = new Texture(9, 9);
        TextureLoader.SetFallbackTexture(fallback);

        Assert.Equal(2, TextureLoader.GetTexture("small.png")!.Width);
        Assert.Equal(3, TextureLoader.GetTexture("jfif.jpg")!.Width);
        Assert.NotSame(TextureLoader.GetTexture("small.png"), TextureLoader.GetTexture("small.png"));
        Assert.All(
            ["missing.png", "exif.jpg", "thin.png", "cut.png", "stub.jpg", "locked.png", "moon://nowhere"],
            name => Assert.Same(fallback, TextureLoader.GetTexture(name)));

        string Ship(string name, byte[] bytes) => resources.Write($"StreamingAssets/{name}", bytes);
    }
}
