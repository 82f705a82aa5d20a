namespace Lullhour.Tools;

/// <summary>Says whether the Android build makes an adaptive launcher icon, and from what.</summary>
internal sealed class AdaptiveIconSettings : Asset
{
    public bool IsEnabled { get; set; }

    /// <summary>One icon for each density, from the highest to the lowest.</summary>
    public AdaptiveIcon[] Icons { get; } = CreateDefaults();

    // A layer is 108 density-independent pixels wide and high.
    private static AdaptiveIcon[] CreateDefaults() =>
    [
        Square("xxxhdpi", 432),
        Square("xxhdpi", 324),
        Square("xhdpi", 216),
        Square("hdpi", 162),
        Square("mdpi", 108),
        Square("ldpi", 81),
    ];

    private static AdaptiveIcon Square(string name, int side) => new() { Name = name, Size = new(side, side) };
}
