/*
 * Checks the data behind the sprite atlas builder: its list of pictures, its settings with their
 * older form and JSON text, and the order of resolutions. Each test makes its own objects. Only
 * the JSON test opens a TestHost and registers a shader, which reading must give back as the same
 * object.
 */
using Lullhour.Sprites;

namespace Lullhour.Tests.Sprites;

public sealed class AtlasBuilderTests
{
    [Fact]
    public void Pictures_are_named_after_their_files_and_sorted_as_a_person_would_number_them()
    {
        var pictures = new PimsySpriteAtlasBuilderTextureListContainer();
        // Both extensions of star2.png.png go, and art/.png is left with an empty name, which
        // sorts first.
        foreach (var path in (string[])["art/star10.png", "star2.png.png", "moon.jpg", "art/.png", "cloud.png"])
            pictures.Add(path);

        pictures.Remove(picture => picture.Name == "cloud");
        pictures.Remove(picture => picture.Name == "sun");
        pictures.SortByName();

        Assert.Equal(
            ["", "moon", "star2", "star10"], Enumerable.Range(0, pictures.Count).Select(i => pictures[i].Name));
        Assert.Throws<ArgumentException>(() => pictures.Add("art.old/star"));
    }

    [Fact]
    public void Older_settings_are_taken_over_once_and_never_by_a_new_builder()
    {
        var (old, fresh) =
            (new PimsySpriteAtlasBuilder { m_ScaleFactor = 2 }, new PimsySpriteAtlasBuilder { m_ScaleFactor = 2 });
        fresh.Initialize();

        // Copies the old 2 into Settings; the later 3 is ignored. Initialize already ran on the
        // fresh builder, so its scale stays 1.
        old.CheckSettingsFormat();
        old.m_ScaleFactor = 3;
        old.CheckSettingsFormat();
        fresh.CheckSettingsFormat();

        Assert.Equal((2, 1), (old.Settings.ScaleFactor, fresh.Settings.ScaleFactor));
        Assert.Single(fresh.Resolutions);
    }

    [Fact]
    public void Settings_survive_their_text_form_and_a_text_overwrites_only_what_it_names()
    {
        using var host = new TestHost();
        var shader = new Shader("Soft");
        shader.Register();
        var source = new PimsySpriteAtlasBuildSettings { CustomShader = shader, DiscardColor = Color.Rgb(0x102030) };
        var read = new PimsySpriteAtlasBuildSettings();

        PimsySpriteAtlasBuildSettings.DeserializeJson(PimsySpriteAtlasBuildSettings.SerializeToJson(source), read);
        // Names the scale but neither the shader nor the colour, so those keep the values of the
        // first text.
        PimsySpriteAtlasBuildSettings.DeserializeJson(
            """{ "ScaleFactor": 0.5, "Unknown": 1, "DEBUG_TAG": "" }""", read);

        Assert.Equal((shader, source.DiscardColor, 0.5f), (read.CustomShader, read.DiscardColor, read.ScaleFactor));
    }

    [Fact]
    public void Resolutions_sort_largest_first_and_refuse_senseless_values()
    {
        List<AssetResolution> resolutions =
            [new() { Scale = -1, DicingSize = 1 }, new() { Scale = 4 }, new() { Scale = 2 }];

        resolutions.Sort();

        Assert.Equal("@4x @2x @1x", string.Join(' ', resolutions));
        Assert.Equal(64, resolutions[2].DicingSize);
        // The operator compares values, but List.Remove asks Equals, which does not match a
        // separate instance.
        Assert.True(resolutions[2] == new AssetResolution());
        Assert.False(resolutions.Remove(new AssetResolution()));
    }
}
