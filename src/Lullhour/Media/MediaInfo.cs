using System.Collections;
using System.Globalization;
using Lullhour.Localization;

namespace Lullhour.Media;

/// <summary>One item of the library, in the language of the moment it was built. The default value is no item.</summary>
internal readonly record struct MediaInfo(
    string? Key,
    string? Name,
    string? Description,
    string? AudioPath,
    string? BGImagePath,
    string? TileImagePath,
    string? ContentType,
    int LoopCount)
{
    private const string DEFAULT_TILE_IMAGE = "Images/Default.jpeg";
    private const string TILE_MARKER = "_RegTile";

    public bool IsEmpty => Name is null;

    /// <summary>The large artwork, for the featured tile.</summary>
    public string? FeatureImagePath => TileImagePath?.Replace(TILE_MARKER, "_FeatureTile");

    /// <summary>The thumbnail, for the mini player.</summary>
    public string? MiniImagePath => TileImagePath?.Replace(TILE_MARKER, "_MiniPlayer");

    /// <summary>Builds the item of a content-map entry. No entry gives no item; so does a bad one, which is logged.</summary>
    public static MediaInfo From(string key, Hashtable? entry)
    {
        if (entry is null)
            return default;

        var localization = LocalizationManager.Instance;
        var (type, audio) = (entry["TYPE"] as string, entry["AUDIO"] as string);
        if (type is ContentTypes.STORY or ContentTypes.MEDITATION)
        {
            if (audio is null)
                return Reject(key, "it names no audio");
            audio = audio.Insert(audio.LastIndexOf('/') + 1, $"{localization.Language.ToUpperInvariant()}/");
        }

        if (ReadLoopCount(entry["LOOPS"]) is not { } loops)
            return Reject(key, "its loop count is not a number");

        return new MediaInfo(
            key,
            localization.GetLocalizedString(key),
            localization.GetLocalizedString($"{key}_desc"),
            audio,
            entry["BGIMAGE"] as string,
            entry["TILEIMAGE"] is string { Length: > 0 } tile ? tile : DEFAULT_TILE_IMAGE,
            type,
            loops);
    }

    /// <summary>Items go by their names, not their keys, so a story in another language is another item.</summary>
    public bool IsSameItem(MediaInfo other) => !IsEmpty && Name == other.Name;

    private static int? ReadLoopCount(object? value) => value switch
    {
        null => 0,
        not bool when ValueConversion.TryTo(value, CultureInfo.InvariantCulture, out int loops) => loops,
        _ => null,
    };

    private static MediaInfo Reject(string key, string reason)
    {
        Log.Warning($"The content map's item \"{key}\" is left out: {reason}.");
        return default;
    }
}
