namespace Lullhour.Sprites;

/// <summary>Describes an atlas: the names of its sprites, and their meshes at each resolution.</summary>
internal class PimsySpriteAtlasData : Component
{
    public const int INVALID_RESOLITION_INDEX = -1;

    private int m_CurrentResolutionIndex = INVALID_RESOLITION_INDEX;

    public string AtlasName { get; set; } = "";

    /// <summary>The sprites' names; a sprite's id is its place here.</summary>
    public List<string> Sprites { get; init; } = [];

    public int SpriteCount => Sprites.Count;

    /// <summary>In descending scale; the last is the default.</summary>
    public List<AtlasDataResolution> Resolutions { get; init; } = [];

    /// <summary>Where the materials come from, when not from the app's resources.</summary>
    public IContentBundle? SourceBundle { get; set; }

    /// <summary>The version of the builder that created the atlas.</summary>
    public string CreatedVersion { get; init; } = "";

    /// <summary>The version of the builder that last generated it.</summary>
    public string GeneratedVersion { get; init; } = "";

    public List<LegacySpriteData> LegacySpriteDataList { get; set; } = [];

    public List<SpriteData> SpriteDataList => GetCurrentResolutionSpriteDatas();

    /// <summary>A sprite at the default resolution.</summary>
    public SpriteData GetSpriteDataByIndex(int index) => GetSpriteDataByIndex(Resolutions.Count - 1, index);

    public SpriteData GetSpriteDataByIndex(int resolution, int index) =>
        Resolutions.Count == 0 ? new SpriteData() : Resolutions[resolution].SpriteDataList[Sprites[index]];

    public virtual SpriteData GetCurrentResolutionSpriteDataByIndex(int index)
    {
        if (m_CurrentResolutionIndex == INVALID_RESOLITION_INDEX)
            m_CurrentResolutionIndex = GetCurrentResolutionIndex();
        return GetSpriteDataByIndex(m_CurrentResolutionIndex, index);
    }

    public virtual List<SpriteData> GetCurrentResolutionSpriteDatas() =>
        Resolutions.Count == 0 ? [] : Resolutions[GetCurrentResolutionIndex()].SpriteDataList.Values;

    /// <summary>The largest resolution that the screen is dense enough for, or else the default.</summary>
    public virtual int GetCurrentResolutionIndex() => int.Min(
        Resolutions.FindLastIndex(resolution => resolution.Scale > PimsySprite.ScreenScale) + 1, Resolutions.Count - 1);
}
