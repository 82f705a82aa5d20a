/*
 * Covers JSON documents that are read by key, compared, edited by path, found among built-in
 * resources and written to disk. Most tests build a document from text with Parse and look at what
 * its getters or ToJson give back. Those that touch resources or files use a temporary folder, and
 * a host pointed at that folder where built-in documents are looked up.
 */
using System.Collections;

namespace Lullhour.Tests.Foundation;

public sealed class JSONFileTests
{
    [Fact]
    public void Getters_truncate_and_refuse_another_kind()
    {
        var document = Parse("""{"n":-2.9, "text":"5", "none":null}""");

        // Truncation goes towards zero, so -2.9 gives -2 and not -3. A default stands in for a
        // missing key but not for a key that holds null, as the next check shows.
        Assert.Equal((-2, 4), (document.GetIntValue("n"), document.GetIntValue("missing", 4)));
        Assert.Null(document.GetStringValue("none", "default"));
        Assert.Throws<InvalidCastException>(() => document.GetIntValue("text"));
        Assert.Throws<InvalidCastException>(() => document.GetBoolValue("none"));
        Assert.Empty(Parse("[1, 2]").GetAllKeys());
    }

    /// <summary>
    /// References may be decimal or hexadecimal, and malformed ones stay as written. The moon
    /// appears once as a single code point and once as its two UTF-16 surrogates. In the last row
    /// the decoded quote closes the string early, which shows that decoding comes before parsing.
    /// </summary>
    [Theory]
    [InlineData("&#65;&#x42;", "AB")]
    [InlineData("&#zz; 5 &# 6 &#-1;", "&#zz; 5 &# 6 &#-1;")]
    [InlineData("&#x1F319;&#55356;&#57113;", "🌙🌙")]
    [InlineData("cut&#34;}", "cut")]
    public void Character_references_are_decoded_before_parsing(string written, string read) =>
        Assert.Equal(read, Parse($$"""{"text":"{{written}}"}""").GetStringValue("text"));

    /// <summary>
    /// Entries named ":hash" are ignored at any depth, while a null entry differs from a missing
    /// one. Both directions are compared because a check that walks the keys of one side alone
    /// would miss extra keys on the other.
    /// </summary>
    [Theory]
    [InlineData("""{":hash":"1", "a":[{":hash":"2", "b":1}]}""", """{"a":[{"b":1}]}""", true)]
    [InlineData("""{"a":[null]}""", """{"a":[1]}""", false)]
    [InlineData("""{"a":[1]}""", """{"a":[1, 1]}""", false)]
    [InlineData("""{"a":1}""", """{"a":"1"}""", false)]
    [InlineData("""{"a":null}""", "{}", false)]
    public void Documents_compare_by_content_without_their_hashes(string first, string second, bool areEqual)
    {
        Assert.Equal(areEqual, Parse(first).IsEqualByValue(Parse(second)));
        Assert.Equal(areEqual, Parse(second).IsEqualByValue(Parse(first)));
    }

    /// <summary>
    /// A list name without an index applies the rest of the path to each element, and an index
    /// picks one. Text for a list is split at commas without trimming, hence " y". A null
    /// expectation means no change: the text is no boolean, the index is past the end, or the key
    /// does not exist.
    /// </summary>
    [Theory]
    [InlineData("steps.done", "true", """{"steps":[{"done":true}, {"done":true}], "tags":["a", "b"]}""")]
    [InlineData("steps[1].done", "true", """{"steps":[{"done":false}, {"done":true}], "tags":["a", "b"]}""")]
    [InlineData("tags", "x, y", """{"steps":[{"done":false}, {"done":false}], "tags":["x", " y"]}""")]
    [InlineData("tags[0]", "z", """{"steps":[{"done":false}, {"done":false}], "tags":["z", "b"]}""")]
    [InlineData("steps.done", "maybe", null)]
    [InlineData("steps[2].done", "true", null)]
    [InlineData("new", "1", null)]
    public void A_nested_value_changes_in_a_clone_alone(string path, string value, string? expected)
    {
        const string JSON = """{"steps":[{"done":false}, {"done":false}], "tags":["a", "b"]}""";
        using var host = new TestHost();
        var source = Parse(JSON);
        var clone = source.Clone();

        JSONFile.SetNestedValue(path, clone.Values, value);

        // A Hashtable has no dependable key order, so the texts can be compared only when sorted.
        Assert.Equal(expected ?? JSON, clone.ToJson(sortKeysAlphabetically: true));
        Assert.Equal(JSON, source.ToJson(sortKeysAlphabetically: true));
    }

    [Fact]
    public void The_built_in_document_of_the_platform_is_preferred()
    {
        using var folder = new TempFolder();
        folder.Write("Configs/Songs.json", """{"count":1}""");
        folder.Write("Configs/Songs_GooglePlay.json", """{"count":2}""");
        using var host = new TestHost(new() { ResourceDirectory = folder.Path });
        var document = new JSONFile();

        document.Initialize(JSONFile.DefaultPathWithKey("Songs"));
        Assert.Equal(("Songs", 2), (document.FileKey, document.GetIntValue("count")));

        // Initializing from a path that has no document keeps the values already loaded.
        document.Initialize("Configs/Missing");
        Assert.Equal(2, document.GetIntValue("count"));

        // With this identifier registered the platform's document is no longer chosen, and the
        // lookup falls back to the plain name.
        Resources.Register(
            UniqueProjectIdentifier.RESOURCE_PATH, () => new UniqueProjectIdentifier { m_UniqueIdentifier = "Nap" });
        Assert.Equal("Configs/Songs", JSONFile.DefaultPathWithKey("Songs"));
        Assert.Null(JSONFile.DefaultPathWithKey("Missing"));
    }

    [Fact]
    public void A_document_that_cannot_be_written_leaves_its_file_alone()
    {
        using var folder = new TempFolder();
        var path = folder["cache/Songs.json"];
        Parse("""{"volume":0.5}""").WriteFile(path);
        // JSON has no form for NaN, so encoding fails. The write must fail before it touches the
        // file, which is why the earlier 0.5 can still be read back below.
        var broken = new JSONFile { Values = new Hashtable { ["volume"] = double.NaN } };

        Assert.Throws<InvalidDataException>(() => broken.WriteFile(path));

        broken.Initialize(path);
        Assert.Equal(0.5f, broken.GetFloatValue("volume"));
    }

    private static JSONFile Parse(string json)
    {
        var document = new JSONFile();
        document.ParseFromString(json);
        return document;
    }
}
