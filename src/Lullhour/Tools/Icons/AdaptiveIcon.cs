namespace Lullhour.Tools;

/// <summary>The two layers of the launcher icon at one screen density.</summary>
internal sealed class AdaptiveIcon
{
    /// <summary>Android's name for the density, such as "xhdpi".</summary>
    public required string Name { get; set; }

    public Texture? Background { get; set; }

    public Texture? Foreground { get; set; }

    /// <summary>The size of each layer in pixels.</summary>
    public Vector2Int Size { get; set; }
}
