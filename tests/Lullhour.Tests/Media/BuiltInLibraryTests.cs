using System.Text.Json.Nodes;
using NVorbis;

namespace Lullhour.Tests.Media;

public sealed class BuiltInLibraryTests
{
    private readonly JsonObject m_ContentMap = Document("ContentMap");

    [Theory]
    [InlineData("STORY", "EN", 3, 5)]
    [InlineData("STORY", "FR", 3, 5)]
    [InlineData("MEDITATION", "EN", 3, 5)]
    [InlineData("MEDITATION", "FR", 3, 5)]
    [InlineData("MUSIC", "", 2.5, 3.5)]
    [InlineData("SOUND", "", 40, 50)]
    public void Every_item_has_audio_that_lasts_as_long_as_its_kind_should(
        string type, string language, double shortestMinutes, double longestMinutes)
    {
        Assert.NotEmpty(Keys(type));
        Assert.All(Keys(type).Select(key => m_ContentMap[key]!), entry =>
        {
            var path = Path.Combine(Repository.ResourcesPath, "StreamingAssets", (string)entry["AUDIO"]!);
            using var audio = new VorbisReader(
                Path.Combine(Path.GetDirectoryName(path)!, language, Path.GetFileName(path)));
            Assert.InRange(audio.TotalTime.TotalMinutes * ((int?)entry["LOOPS"] ?? 1), shortestMinutes, longestMinutes);
        });
    }

    [Fact]
    public void The_orders_list_every_item_once_and_the_featured_items_exist()
    {
        var configuration = Document("Configurations");
        string[] List(string name) => ((string)configuration[name]!).Split(',');

        foreach (var type in new[] { "STORY", "MUSIC", "SOUND", "MEDITATION" })
            Assert.Equal(Keys(type).Order(), List($"ORDER_{type}").Order());
        Assert.All(List("FEATURED"), key => Assert.True(m_ContentMap.ContainsKey(key)));
    }

    [Fact]
    public void Every_item_has_its_four_pictures_at_twice_their_size_on_screen()
    {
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
        var picture = Texture.Decode(File.ReadAllBytes(file));
        return (picture?.Width, picture?.Height);
    }

    private IEnumerable<string> Keys(string type) =>
        m_ContentMap.Where(item => (string?)item.Value!["TYPE"] == type).Select(item => item.Key);

    private static JsonObject Document(string key) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ResourcesPath, "Configs", $"{key}.json")))!.AsObject();
}
