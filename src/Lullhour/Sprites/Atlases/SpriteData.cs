namespace Lullhour.Sprites;

/// <summary>The mesh of one sprite at one resolution, and the page of the atlas that it is cut from.</summary>
internal sealed class SpriteData
{
    public string name = "";
    public Vector3[]? vertices;
    public Vector2[] uvs = [];
    public int[] indices = [0, 3, 1, 2, 3, 0];

    /// <summary>The resource path of the page's material.</summary>
    public string material = "";

    /// <summary>Identifies the picture that the sprite was made from.</summary>
    public string sourceTextureGUID = "";

    public PimsySpriteAtlasBuilderTextureInfo.eSpriteAnchor anchor;
}
