/*
 * Checks the shipped content map and configuration against the recordings and pictures on disk.
 * Keys picks the items of one kind from the map. The tests then follow the paths in their entries
 * to measure sound lengths and picture sizes, or compare the keys with the lists in the
 * configuration.
 */
using System.Text.Json.Nodes;
using NVorbis;

namespace Lullhour.Tests.Media;

public sealed class BuiltInLibraryTests
{
    private readonly JsonObject m_ContentMap = ShippedDocuments.Read("ContentMap");

    /// <summary>How long an item of each kind lasts, with its loops, in minutes.</summary>
    private static readonly Dictionary<string, (double Shortest, double Longest)> m_Minutes = new()
    {
        ["STORY"] = (3, 5),
        ["MEDITATION"] = (3, 5),
        ["MUSIC"] = (2.5, 3.5),
        ["SOUND"] = (40, 50),
    };

    /// <summary>Spoken kinds in every language on offer; the others have one recording for all.</summary>
    public static IEnumerable<object[]> Recordings =>
        from type in m_Minutes.Keys
        let spoken = type is "STORY" or "MEDITATION"
        from language in spoken ? ShippedDocuments.Cultures.Select(ShippedDocuments.Folder) : [""]
        select new[] { type, language };

    [Theory]
    [MemberData(nameof(Recordings))]
    public void Every_recording_lasts_as_long_as_its_kind_should_and_the_first_language_has_them_all(
        string type, string language)
    {
        var (shortest, longest) = m_Minutes[type];
        var recordings = Keys(type).Select(key => m_ContentMap[key]!).Select(entry =>
        {
            // A spoken recording lies in a language folder beside the listed path: "a/b.ogg"
            // becomes "a/FR/b.ogg" for a folder named FR.
            var path = Path.Combine(Repository.ResourcesPath, "StreamingAssets", (string)entry["AUDIO"]!);
            var file = Path.Combine(Path.GetDirectoryName(path)!, language, Path.GetFileName(path));
            return (File: file, Loops: (int?)entry["LOOPS"] ?? 1);
        }).ToList();

        // Assert.All passes on an empty list, so a kind without items has to fail here.
        Assert.NotEmpty(recordings);
        // Just the shared recordings and those of the first language must exist. Other languages
        // may lack some, but the length of those present is still checked below.
        if (language is "" || language == ShippedDocuments.DefaultFolder)
            Assert.All(recordings, recording => Assert.True(File.Exists(recording.File), recording.File));
        Assert.All(recordings.Where(recording => File.Exists(recording.File)), recording =>
        {
            using var audio = new VorbisReader(recording.File);
            // Loops count towards the length: a sound of 4.5 minutes with 10 loops lasts 45 and
            // lies within 40 to 50.
            Assert.InRange(audio.TotalTime.TotalMinutes * recording.Loops, shortest, longest);
        });
    }

    [Fact]
    public void The_orders_list_every_item_once_and_the_featured_items_exist()
    {
        var configuration = ShippedDocuments.Read("Configurations");
        string[] List(string name) => ((string)configuration[name]!).Split(',');

        // Comparing sorted lists finds missing, unknown and repeated keys alike. Split keeps
        // spaces, so a blank after a comma would make a key unknown.
        foreach (var type in new[] { "STORY", "MUSIC", "SOUND", "MEDITATION" })
            Assert.Equal(Keys(type).Order(), List($"ORDER_{type}").Order());
        Assert.All(List("FEATURED"), key => Assert.True(m_ContentMap.ContainsKey(key)));
    }

    [Fact]
    public void Every_item_has_its_four_pictures_at_twice_their_size_on_screen()
    {
        // The map names just the tile and the background; the other two paths come from the tile's
        // name. If "_RegTile" is not in it, Replace returns the same path and the size check
        // fails.
        Assert.All(m_ContentMap.Select(item => item.Value!), entry =>
        {
            var tile = (string)entry["TILEIMAGE"]!;
            Assert.Equal((394, 340), PictureSize(tile));
            Assert.Equal((820, 440), PictureSize(tile.Replace("_RegTile", "_FeatureTile", StringComparison.Ordinal)));
            Assert.Equal((96, 96), PictureSize(tile.Replace("_RegTile", "_MiniPlayer", StringComparison.Ordinal)));
            Assert.Equal((900, 1600), PictureSize((string)entry["BGIMAGE"]!));
        });
    }

    private static (int?, int?) PictureSize(string path)
    {
        var file = Path.Combine(Repository.ResourcesPath, "StreamingAssets", path);
        // A picture that decodes to null gives a pair of nulls, which matches no expected size.
        var picture = Texture.Decode(File.ReadAllBytes(file));
        return (picture?.Width, picture?.Height);
    }

    private IEnumerable<string> Keys(string type) =>
        m_ContentMap.Where(item => (string?)item.Value!["TYPE"] == type).Select(item => item.Key);
}
