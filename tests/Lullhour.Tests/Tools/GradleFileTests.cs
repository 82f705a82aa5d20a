/*
 * Checks that a Gradle script can be parsed into nested blocks, edited by path and written out
 * again. Parse and Read fill a GradleFile, SetValueForKey and the indexer change its nodes, and
 * ToString or Write turns them back into text.
 */
using Lullhour.Tools;

namespace Lullhour.Tests.Tools;

public sealed class GradleFileTests
{
    /// <summary>
    /// Full of braces that open or close nothing, in comments, quoted strings, a multi-line string
    /// and an interpolation. Counting any of them would end a block in the wrong place.
    /// </summary>
    private const string SCRIPT = """"
        apply plugin: 'com.android.application'

        /* Shared with the library module {
         * so don't rename it.
         */
        def notes = """
          Sleep well }
        """
        repositories {
            maven {
                url "https://maven.example/${flavors["store"]}/{m2}"
            }
        }

        android {
            // A stray } in a comment isn't a block's end.
            defaultConfig {
                applicationIdSuffix '.debug'
                applicationId 'app.example'
                resValue 'string', 'greeting', 'It\'s {late}'
            }
        }
        """";

    [Fact]
    public void A_script_survives_a_read_and_a_write_but_for_its_header_and_indentation()
    {
        using var folder = new TempFolder();
        // Windows line ends, the header and two trailing line breaks all go in, and none of them
        // may come out.
        var path = folder.Write("build.gradle", $"{GradleFile.HEADER}\n{SCRIPT}\n\n".ReplaceLineEndings("\r\n"));
        var script = new GradleFile();

        script.Read(path);
        script.Write(path);

        Assert.Equal(SCRIPT.Replace("    ", "\t"), File.ReadAllText(path));
    }

    [Fact]
    public void A_value_is_set_by_its_whole_key_or_appended()
    {
        var script = Parse(SCRIPT);

        // applicationIdSuffix comes first and begins with the same letters, so matching by prefix
        // would change the wrong line.
        script.SetValueForKey("android.defaultConfig", "applicationId", "'app.lullhour'");
        script.SetValueForKey("android.defaultConfig", "minSdkVersion", "23");
        // A path that breaks off below a known block is ignored, but an unknown top-level name
        // throws, as the last assertion shows.
        script.SetValueForKey("android.missing.deeper", "minSdkVersion", "1");
        var config = Assert.IsType<ScopeNode>(script.GetNodeByPath("android.defaultConfig"));
        config.RemoveNode("resValue");

        Assert.Equal(
            ["applicationIdSuffix '.debug'\n", "applicationId 'app.lullhour'\n", "minSdkVersion 23\n"],
            config.ChildNodes.SelectMany(node => node.Lines));
        Assert.Throws<KeyNotFoundException>(() => script.SetValueForKey("ios", "key", "value"));
    }

    [Fact]
    public void Blocks_on_one_line_are_spread_out_and_can_be_replaced()
    {
        var script = Parse("old{}\nif (a) { b } else {c}");

        // The old block goes and the new one is added at the end, not in the old place.
        script["old"] = new ScopeNode("new");

        Assert.Equal("if (a) {\n\t b \n}\nelse {\n\tc\n}\nnew {\n}", script.ToString());
    }

    [Theory]
    [InlineData("android\n{\n}", "Line 2")]
    [InlineData("android {\n}\n}", "Line 3")]
    [InlineData("android {\n  lint {\n}", "\"android\" is never closed")]
    public void A_malformed_script_is_refused_and_changes_nothing(string text, string clue)
    {
        // A good script is loaded first, so that a refused one can be seen to leave it whole.
        var script = Parse("kept {\n}");

        Assert.Contains(clue, Assert.Throws<FormatException>(() => script.Parse(text)).Message);
        Assert.Equal("kept {\n}", script.ToString());
    }

    private static GradleFile Parse(string text)
    {
        var script = new GradleFile();
        script.Parse(text);
        return script;
    }
}
