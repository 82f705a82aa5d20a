namespace Lullhour.Sprites;

/// <summary>A resolution to build at, with the pictures that go into it and the pages that came out.</summary>
internal sealed class AtlasBuilderResolution : AssetResolution
{
    /// <summary>Whether a tool shows this resolution's details.</summary>
    public bool IsFoldout;

    public List<AtlasBuilderResolutionAtlas> Atlases { get; } = [];

    public List<string> Textures { get; } = [];

    public List<List<string>> TextureGroups { get; } = [];

    /// <summary>How much of the pictures' area was shared between them.</summary>
    public float Reuse { get => float.IsNaN(field) ? 0 : field; set; }
}
