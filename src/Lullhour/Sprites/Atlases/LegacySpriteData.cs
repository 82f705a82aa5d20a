namespace Lullhour.Sprites;

/// <summary>A sprite of the older atlas format, which had one resolution and held its material itself.</summary>
internal sealed class LegacySpriteData
{
    public string name = "";
    public Vector3[]? vertices;
    public Vector2[] uvs = [];
    public int[] indices = [0, 3, 1, 2, 3, 0];
    public Material? material;
    public string sourceTextureGUID = "";
}
