/*
 * Checks how a PimsySprite picks its atlas entry, resolution and material, and what it draws. The
 * sprite tests place one in the world, change it or its surroundings, and read back its mesh, its
 * renderer's material or pixels of the screen. Resolution builds small atlas data by hand, whose
 * material names match the pages registered with Resources. The last test covers the stored form
 * of PimsySpriteDictionary, with no sprite.
 */
using Lullhour.Sprites;
using Lullhour.Tests.Touch;
using SkiaSharp;

namespace Lullhour.Tests.Sprites;

public sealed class SpriteTests : WorldTest
{
    [AppFact]
    public void A_packed_sprite_is_drawn_upright_at_its_size_in_its_tint()
    {
        var flag = new PathSprite(2, 2,
            new Figure("M0 0h2v1H0z") { Fill = Color.White }, new Figure("M0 1h2v1H0z") { Fill = new Color(0, 1, 1) });
        var atlas = AtlasPacker.Pack("Flags", ("wide", flag, new(500, 90)), ("flag", flag, new(60, 40)));
        var sprite = Place(Node("Flag", 100, 50))
            .Add(new PimsySprite { m_AtlasData = atlas, m_CurrentSprite = "flag" });

        sprite.color = new Color(1, 1, 0);
        // The sprite spans 70 to 130 across and 30 to 70 up, so both points lie 3 inside opposite
        // corners, and 133 lies 3 outside. Yellow times the white half stays yellow; times the
        // cyan half, (0, 1, 1), it gives (0, 1, 0), lime.
        Assert.Equal((SKColors.Yellow, SKColors.Lime), (App.ColorAt(At(127, 67)), App.ColorAt(At(73, 33))));
        Assert.Equal(Screen.Background.ToSkia(), App.ColorAt(At(133, 50)));

        sprite.UseVertexColor = false;
        Assert.Equal(SKColors.White, App.ColorAt(At(127, 67)));
        sprite.UseVertexColor = true;
        sprite.Alpha = 0;
        Assert.Equal(Screen.Background.ToSkia(), App.ColorAt(At(127, 67)));
    }

    /// <summary>
    /// The screen's scale goes down to one on offer: 1.5 gives 1, and so do 0.75 and -3, which lie
    /// below them all. If that page does not load, the sprite takes a smaller one: at 2 without
    /// Page2 it uses 1, while the atlas itself still answers 2.
    /// </summary>
    [AppTheory]
    [InlineData(2, 0, 2, 2)]
    [InlineData(2, 2, 1, 2)]
    [InlineData(1.5f, 0, 1, 1)]
    [InlineData(0.75f, 0, 1, 1)]
    [InlineData(4, 2, 4, 4)]
    [InlineData(-3, 0, 1, 1)]
    public void A_sprite_takes_the_largest_resolution_that_suits_the_screen_and_loads(
        float screenScale, int missingPage, float expected, float expectedOfAtlas)
    {
        // A static, kept from other tests because each row runs in its own copy of the app.
        PimsySprite.ScreenScale = screenScale;
        int[] scales = [4, 2, 1];
        foreach (var scale in scales.Where(scale => scale != missingPage))
            Resources.Register($"Page{scale}", () => new Material { Name = $"{scale}" });
        var atlas = new PimsySpriteAtlasData { Sprites = ["a"], Resolutions = [.. scales.Select(Resolution)] };

        var sprite = Place(Node("Sprite")).Add(new PimsySprite { m_AtlasData = atlas });

        Assert.Equal($"{expected}", sprite.Renderer.SharedMaterial?.Name);
        Assert.Equal(expectedOfAtlas, atlas.Resolutions[atlas.GetCurrentResolutionIndex()].Scale);
    }

    [AppFact]
    public void An_unknown_name_shows_the_first_sprite_and_an_unknown_id_changes_nothing()
    {
        var sprite = Place(Node("Sprite"))
            .Add(new PimsySprite { m_AtlasData = Atlas("a", "b"), m_CurrentSprite = "b" });

        // The ids are 0 and 1, so 2 is out of range and b stays.
        sprite.SpriteId = 2;
        Assert.Equal("b", sprite.CurrentSprite);
        sprite.SwitchSprite("missing");
        Assert.Equal("a", sprite.CurrentSprite);
        Assert.Null(Place(Node("Empty")).Add(new PimsySprite { m_AtlasData = new() }).SpriteMesh);
    }

    [AppFact]
    public void A_replacement_material_stays_and_is_given_the_new_page()
    {
        var replacement = new Material(Shader.Find(ShaderNames.GRAYSCALE));
        var sprite = Place(Node("Sprite").With(new MeshRenderer { SharedMaterial = replacement }))
            .Add(new PimsySprite { m_AtlasData = Atlas("a") });

        sprite.SwitchCollectionAndSprite(Atlas("b"), "b");

        Assert.Same(replacement.Shader, sprite.Renderer.Material.Shader);
        Assert.Same(Resources.Load<Material>("Atlases/b")!.MainTexture, sprite.Renderer.Material.MainTexture);
        // The page went into the renderer's copy, not into the material handed over.
        Assert.Null(replacement.MainTexture);
    }

    [AppFact]
    public void A_bundle_s_material_is_found_by_its_file_name_and_drawn_with_the_app_s_shader()
    {
        var atlas =
            new PimsySpriteAtlasData { Sprites = ["a"], Resolutions = [Resolution(1)], SourceBundle = new Bundle() };
        atlas.Resolutions[0].SpriteDataList["a"].material = "Pages/night.mat";

        var material = Place(Node("Sprite")).Add(new PimsySprite { m_AtlasData = atlas }).Renderer.SharedMaterial!;

        // Bundle makes a new Shader each time, so a match means that it was exchanged for the
        // app's shader of that name.
        Assert.Equal(("night", Shader.Find(ShaderNames.GRAYSCALE)), (material.Name, material.Shader));
    }

    [AppTheory]
    [InlineData("2.0", true)]
    [InlineData("", false)]
    public void A_legacy_id_is_built_only_once_a_versioned_atlas_has_named_it(string version, bool builds)
    {
        var atlas =
            new PimsySpriteAtlasData { Sprites = ["z", "a"], Resolutions = [Resolution(1)], CreatedVersion = version };
        var sprite = Place(Node("Sprite")).Add(new PimsySprite { m_AtlasData = atlas, m_SpriteId = 1 });
        Assert.Null(sprite.SpriteMesh);

        // For the 2.0 atlas this turns id 1 into the name a, the entry that Resolution has data
        // for, and the mesh follows.
        sprite.OnBeforeSerialize();

        Assert.Equal(builds, sprite.SpriteMesh is not null);
    }

    [AppFact]
    public void A_stored_dictionary_loads_only_with_as_many_values_as_keys()
    {
        var stored = new PimsySpriteDictionary<string, int> { Keys = ["a", "b", "c"], Values = [1, 2] };
        Assert.StartsWith(
            "There are 3 keys and 2 values", Assert.Throws<InvalidDataException>(stored.OnAfterDeserialize).Message);

        // The failed load leaves the lists as they were, so they can be completed and loaded
        // again.
        stored.Values.Add(3);
        stored.OnAfterDeserialize();
        Assert.Equal(3, stored["c"]);
    }

    /// <summary>
    /// Only a has data. Its vertices all stay at zero, which is enough for a mesh to exist.
    /// </summary>
    private static AtlasDataResolution Resolution(int scale) => new(scale)
    {
        SpriteDataList =
        {
            ["a"] = new() { name = "a", vertices = new Vector3[4], uvs = new Vector2[4], material = $"Page{scale}" },
        },
    };

    private sealed class Bundle : IContentBundle
    {
        public Material LoadMaterial(string name) => new(new Shader(ShaderNames.GRAYSCALE)) { Name = name };
    }
}
