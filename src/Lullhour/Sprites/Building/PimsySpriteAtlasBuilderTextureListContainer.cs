using System.Globalization;
using System.Text.RegularExpressions;
using TextureInfo = Lullhour.Sprites.PimsySpriteAtlasBuilderTextureInfo;

namespace Lullhour.Sprites;

/// <summary>A list of source pictures that can be put in the order in which a person would number them.</summary>
internal sealed partial class PimsySpriteAtlasBuilderTextureListContainer
{
    private readonly List<TextureInfo> m_TextureInfos = [];

    public int Count => m_TextureInfos.Count;

    [GeneratedRegex(@"\d+|\D+")]
    private static partial Regex Runs { get; }

    public TextureInfo this[int index]
    {
        get => m_TextureInfos[index];
        set => m_TextureInfos[index] = value;
    }

    /// <summary>Nameless pictures first, then the others by <see cref="NaturalSort"/>.</summary>
    public static int CompareTextureName(TextureInfo? texture1, TextureInfo? texture2) =>
        (texture1?.Name, texture2?.Name) switch
        {
            (null or "", null or "") => 0,
            (null or "", _) => -1,
            (_, null or "") => 1,
            var (name1, name2) => NaturalSort(name1, name2),
        };

    /// <summary>Compares two names with their numbers taken as numbers, so that 2 comes before 10.</summary>
    public static int NaturalSort(string string1, string string2)
    {
        var width = Runs.Matches(string1).Concat(Runs.Matches(string2)).Max(run => (int?)run.Length) ?? 0;
        return string.Compare(Pad(string1), Pad(string2), StringComparison.CurrentCulture);

        string Pad(string text) => Runs.Replace(text, run =>
            int.TryParse(run.Value, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
                ? number.ToString($"D{width}", CultureInfo.InvariantCulture)
                : run.Value);
    }

    public bool Contains(string path) => m_TextureInfos.Exists(texture => texture.TexturePath == path);

    public void Add(string path) => AddTextureInfo(new TextureInfo(path));

    public void AddTextureInfo(TextureInfo texture) => m_TextureInfos.Add(texture);

    public void Clear() => m_TextureInfos.Clear();

    public void RemoveRange(int index, int count) => m_TextureInfos.RemoveRange(index, count);

    public void RemoveAt(int index) => m_TextureInfos.RemoveAt(index);

    public int FindIndex(Predicate<TextureInfo> match) => m_TextureInfos.FindIndex(match);

    /// <summary>Removes the first picture that matches, if any does.</summary>
    public void Remove(Predicate<TextureInfo> match)
    {
        if (FindIndex(match) is var index and >= 0)
            RemoveAt(index);
    }

    public void SortByName() => m_TextureInfos.Sort(CompareTextureName);

    public void SetOverlapForAll(bool overlap) => m_TextureInfos.ForEach(texture => texture.OverlapVertices = overlap);
}
