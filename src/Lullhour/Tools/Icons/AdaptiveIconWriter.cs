using SkiaSharp;

namespace Lullhour.Tools;

/// <summary>The build step that writes the adaptive launcher icon into an Android project's "res" folder.</summary>
internal static class AdaptiveIconWriter
{
    private const string DESCRIPTION = """
        <?xml version="1.0" encoding="utf-8"?>
        <adaptive-icon xmlns:android="http://schemas.android.com/apk/res/android">
            <background android:drawable="@mipmap/ic_launcher_background" />
            <foreground android:drawable="@mipmap/ic_launcher_foreground" />
        </adaptive-icon>

        """;

    /// <summary>Writes both layers at every density; one with no image of its own takes the largest there is.</summary>
    /// <exception cref="InvalidOperationException">A layer has no image at all; nothing is written.</exception>
    public static void Write(AdaptiveIconSettings settings, string resFolder)
    {
        if (!settings.IsEnabled)
            return;

        (string Path, byte[] Png)[] files =
        [
            .. RenderLayer(settings.Icons, "background", icon => icon.Background),
            .. RenderLayer(settings.Icons, "foreground", icon => icon.Foreground),
        ];
        foreach (var (path, png) in files)
            AtomicFile.Write(Path.Combine(resFolder, path), png);
        AtomicFile.Write(Path.Combine(resFolder, "mipmap-anydpi-v26", "ic_launcher.xml"), DESCRIPTION);
    }

    private static IEnumerable<(string Path, byte[] Png)> RenderLayer(
        AdaptiveIcon[] icons, string layer, Func<AdaptiveIcon, Texture?> imageOf)
    {
        var largest = icons.Select(imageOf).OfType<Texture>().MaxBy(image => image.Width)
            ?? throw new InvalidOperationException($"The launcher icon has no {layer} image at any density.");
        return icons.Select(icon =>
            ($"mipmap-{icon.Name}/ic_launcher_{layer}.png", EncodeScaled(imageOf(icon) ?? largest, icon.Size)));
    }

    private static byte[] EncodeScaled(Texture image, Vector2Int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.X, size.Y));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        surface.Canvas.DrawImage(image.Image, SKRect.Create(size.X, size.Y), sampling);
        using var scaled = surface.Snapshot();
        using var png = scaled.Encode();
        return png.ToArray();
    }
}
