/*
 * Checks the extension helpers for XML, dictionaries, names, vectors, components and materials,
 * along with serializable dictionaries and editor-only objects. The cases dwell on input that does
 * not fit: missing keys, duplicate rows, short vectors and foreign number formats. Tests that log
 * or need frames open a TestHost first, while the others work on plain values.
 */
using System.Collections;
using System.Collections.Immutable;
using System.Globalization;
using System.Xml.Linq;
using Pimsy.Core.Extensions;
using Utilities;

namespace Lullhour.Tests.Foundation;

public sealed class ExtensionTests
{
    [Fact]
    public void Xml_children_are_walked_by_tag_and_attributes_fall_back()
    {
        // German writes a decimal comma, so "1,000" and "2.5" come out right only if the culture
        // is ignored.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var root = XElement.Parse("""
            <flow speed="2.5" name=""><p type="int">1,000</p><view><p/></view><p type="bool"> TRUE </p></flow>
            """);
        // A negative index starts at the first child. The index then moves to each match and ends
        // at 3, the number of children.
        var index = -5;
        List<(int, object?)> found = [];

        while (root.GetNextElementWithTag("p", ref index) is { } parameter)
            found.Add((index, parameter.ParameterValue()));

        // The p inside view is not found, because the walk covers direct children.
        Assert.Equal([(0, 1000), (2, true)], found);
        Assert.Equal((3, 2), (index, root.GetElementsByTagName("p").Count));
        Assert.Equal(2.5f, root.TryParseNumberAttribute("speed", float.Parse, 1f));
        // An empty attribute gives the fallback, yet HasAttributes below counts it as present.
        Assert.Equal("unnamed", root.TryParseAttribute("name", "unnamed"));
        Assert.True(root.HasAttributes("speed", "name") && !root.HasAttributes("speed", "size"));
    }

    [Fact]
    public void Dictionary_reads_swallow_what_cannot_be_converted()
    {
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        IDictionary values = new Hashtable { ["ratio"] = "1.5", ["position"] = 1, ["name"] = "write" };
        var ratio = 0f;

        Assert.True(values.TryGetValue("ratio", ref ratio));
        // A failed read must leave the earlier 1.5 in ratio.
        Assert.False(values.TryGetValue("name", ref ratio));
        // GetValue returns its fallback for the same text that TryGetValue has just read.
        Assert.Equal((1.5f, -1), (ratio, values.GetValue("ratio", -1f)));
        // The number counts as a position among the enum's values, not as a value: position 1 is
        // Write, although Read has the value 1.
        Assert.Equal(FileAccess.Write, values.GetValue<FileAccess>("position"));
        Assert.Equal(FileAccess.Read, values.GetValue("name", FileAccess.Read));

        // A typed dictionary behind the untyped face may throw for a key that it lacks.
        IDictionary typed = ImmutableDictionary<string, int>.Empty.Add("steps", 3);
        // No conversion takes place, so the text "1.5" does not equal the number. A missing key
        // does not equal null either.
        Assert.Equal(
            [true, false, false, false],
            [typed.ValueEquals("steps", 3), typed.ValueEquals("stars", 3), values.ValueEquals("ratio", 1.5), values.ValueEquals("size", null)]);
    }

    [Fact]
    public void Names_change_their_style()
    {
        // The empty part between the two underscores is skipped.
        Assert.Equal("MyItemName", "MY__ITEM_NAME".EnumToAssetName());
        Assert.Equal("MY_ITEM_NAME_2", "MyItemName2".AssetNameToEnum());
        // With the hyphen as separator, a space does not start a new word, so "night" stays small.
        Assert.Equal("Good night-Moon", "gOOD NIGHT-mOON".ToTitleCaseInvariant('-'));
    }

    [Fact]
    public void Stored_rows_with_one_key_load_by_each_dictionarys_rule()
    {
        List<StringGameObjectPair> rows = [new() { Key = "door", Value = new("first") }, new() { Key = "door" }];
        var plain = new EditableSerializableDictionary<string, SceneObject?, StringGameObjectPair>();
        var renaming = new StringGameObjectDictionary();
        (plain.m_KeyValuePairList, renaming.m_KeyValuePairList) = (rows, [.. rows, new() { Key = "" }]);

        plain.OnAfterDeserialize();
        plain.OnBeforeSerialize();
        renaming.OnAfterDeserialize();

        // The plain dictionary keeps the first row of a key.
        Assert.Equal("first", Assert.Single(plain.m_KeyValuePairList).Value?.Name);
        // The renaming one keeps every row: the repeated "door" becomes "door1", and the empty key
        // in the third row becomes "2".
        Assert.Equal(["door", "door1", "2"], renaming.Keys);
        // Removal goes by key alone, since the value held is "first", not null.
        Assert.True(((ICollection<KeyValuePair<string, SceneObject?>>)plain).Remove(new("door", null)));
        // One key without a matching value is rejected.
        Assert.Throws<InvalidDataException>(new SerializableDictionary<int, int> { keys = [1] }.OnAfterDeserialize);
    }

    [Fact]
    public void Vectors_are_read_from_text_or_give_zero()
    {
        using var host = new TestHost();

        // A part beyond the third is ignored even though it is no number.
        Assert.Equal("(1.5, 0.3333333, 3)", Vector3.One.Parse("(1.5, 0.33333334, 3, x)").ToInvariantString());
        Assert.Equal(new Vector2Int(4, 5), new Vector2Int().Parse("(4, 5)"));
        // The vector that Parse is called on does not matter: too few parts give zero, not One,
        // and a warning.
        Assert.Equal(Vector3.Zero, Vector3.One.Parse("(1,2)"));
        Assert.Equal(["Cannot parse vectorString: (1,2)"], host.LoggedAt(LogLevel.Warning));
    }

    [Fact]
    public void The_search_upward_skips_the_object_itself_and_disabled_components()
    {
        // The nearest match is on the child itself and the next is disabled, so the search must
        // climb to the top.
        Subject own = new(), disabled = new() { Enabled = false }, wanted = new();
        var child = new SceneObject("Child").With(own);
        new SceneObject("Top").With(wanted).WithChildren(new SceneObject("Parent").With(disabled).WithChildren(child));

        Assert.Same(wanted, own.GetComponentInParent<Subject>());
    }

    [Fact]
    public void Material_changes_reach_the_children_but_not_a_shared_material()
    {
        using var host = new TestHost();
        var (shared, glow) = (new Material(), new Shader("Glow"));
        var renderer = new MeshRenderer { Mesh = Mesh.Quad(new(4, 2)), SharedMaterial = shared };
        var quad = new SceneObject("Quad").With(renderer, new RendererRatioToUV());
        var root = new SceneObject("Root").WithChildren(quad);

        // The root has no renderer, so both changes must travel down to the quad.
        root.ReplaceShader(Shader.Plain, glow);
        root.ChangeShaderMainColorAlpha(0.5f);
        Stage.Add(root);

        Assert.Equal((glow, new Color(1, 1, 1, 0.5f)), (renderer.Material.Shader, renderer.Material.Color));
        // The mesh is 4 by 2, so the texture is scaled by 2 / 4 = 0.5 in height.
        Assert.Equal(new Vector2(1, 0.5f), renderer.Material.GetTextureScale(Shader.MainTexture));
        // The renderer has changed a material of its own, leaving the shared one plain and white
        // for its other users.
        Assert.Equal((Shader.Plain, Color.White), (shared.Shader, shared.Color));
    }

    [Fact]
    public void An_editor_only_object_never_gets_a_frame()
    {
        using var host = new TestHost();

        var guide = Stage.Add(new SceneObject("Guide").With(new AlphaFader(), new EditorOnly()));
        host.Step();

        Assert.True(guide.IsDestroyed);
    }
}
