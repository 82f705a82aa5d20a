namespace Lullhour.Sprites;

/// <summary>An atlas's sprites as prepared for screens of one density.</summary>
internal sealed class AtlasDataResolution(float scale = 1)
{
    /// <summary>The least screen scale that this resolution is meant for.</summary>
    public float Scale { get; set; } = scale;

    public DictionaryStringSpriteData SpriteDataList { get; init; } = new();

    /// <summary>The sprite of that name, or none.</summary>
    public SpriteData? Find(string? name) =>
        name is null ? null : SpriteDataList.PimsySpriteDictionaryData.GetValueOrDefault(name);

    public void ClearData() => SpriteDataList.Clear();

    public override string ToString() => $"@{Scale}x";
}
