namespace Lullhour.Sprites;

/// <summary>One source picture of an atlas.</summary>
internal sealed class PimsySpriteAtlasBuilderTextureInfo
{
    public PimsySpriteAtlasBuilderTextureInfo(string texturePath) => TexturePath = texturePath;

    /// <summary>The point of a picture that lies at its object's origin.</summary>
    public enum eSpriteAnchor
    {
        TOP_LEFT,
        TOP_CENTER,
        TOP_RIGHT,
        MIDDLE_LEFT,
        MIDDLE_CENTER,
        MIDDLE_RIGHT,
        BOTTOM_LEFT,
        BOTTOM_CENTER,
        BOTTOM_RIGHT,
        CUSTOM,
    }

    /// <summary>Assigning the path also names the sprite after the file, which must have an extension.</summary>
    public string TexturePath
    {
        get;
        set
        {
            field = value;
            if (Path.GetExtension(value) is not { Length: > 0 } extension)
                throw new ArgumentException($"\"{value}\" has no extension.", nameof(value));

            // Every occurrence goes, not only the last: atlases are keyed by the names made this way.
            Name = Path.GetFileName(value).Replace(extension, "", StringComparison.Ordinal);
        }
    }

    public string Name { get; set; } = "";

    public eSpriteAnchor Anchor { get; set; } = eSpriteAnchor.MIDDLE_CENTER;

    public float CustomAnchorX { get; set; }

    public float CustomAnchorY { get; set; }

    public bool OverlapVertices { get; set; }

    public bool IsEmpty { get; set; }
}
