/*
 * Pins down the JSON reader and writer, the typed reads from decoded tables and the general
 * serializer used for records. The reader accepts much that strict JSON forbids, so its tests
 * encode the decoded value again and compare the strict text. Failures are reported by return
 * values and a remembered error position rather than by exceptions, whereas typed reads of
 * unsuitable values do throw.
 */
using System.Collections;

namespace Lullhour.Tests.Foundation;

public sealed class JsonTests
{
    /// <summary>
    /// Pairs each value with its JSON, or with null where encoding fails. Characters outside ASCII
    /// are escaped, a decimal is stored as a string that keeps its trailing zero, and an enum is
    /// stored by number. One unsupported value, such as a date deep inside or a NaN, makes the
    /// whole result null. The first expected text is padded with spaces because a raw string cannot
    /// have quotes against its delimiters; Trim removes them.
    /// </summary>
    public static TheoryData<object?, string?> Written => new()
    {
        { "a/b \"é\"\t\\😀", """ "a/b \"\u00e9\"\t\\\ud83d\ude00" """.Trim() },
        { new object[] { 'x', 1.50m, DayOfWeek.Wednesday, true, 7L }, """["x", "1.50", 3, true, 7]""" },
        { new[] { 0.1, 1.0 / 3, 1e20, 0.00001, 1e14 }, "[0.1, 0.33333333333333331, 1E+20, 1E-05, 100000000000000]" },
        { new Dictionary<string, string?> { ["b"] = null, ["a"] = "1" }, """{"b":null, "a":"1"}""" },
        { new HashSet<string> { "only" }, """["only"]""" },
        { new ArrayList { new Hashtable { ["when"] = DateTime.UnixEpoch } }, null },
        { new[] { 1, double.NaN }, null },
        { float.PositiveInfinity, null },
    };

    /// <summary>
    /// Commas may be missing or repeated, text after the value is ignored, and the last of two
    /// equal keys wins. A minus sign after the digits still negates, so "5-" is -5. An unknown
    /// escape such as \q disappears together with its letter.
    /// </summary>
    [Theory]
    [InlineData("[1 2]", "[1, 2]")]
    [InlineData("[,1,,null,]", "[1, null]")]
    [InlineData("""{"b":1 "a":{},"b":2,} trailing""", """{"a":{}, "b":2}""")]
    [InlineData("[5-, -.5, 1., 2e3]", "[-5, -0.5, 1, 2000]")]
    [InlineData("truex", "true")]
    [InlineData("""["a\qb\/\n", "\u00E9\ud83d\ude00", ""]""", """["ab/\n", "\u00e9\ud83d\ude00", ""]""")]
    public void The_reader_is_lenient(string text, string strict) =>
        Assert.Equal(strict, PimsyJson.jsonEncode(PimsyJson.jsonDecode(text), sortKeysAlphabetically: true));

    [Theory]
    [InlineData("  ", 0)]
    [InlineData("}", 0)]
    [InlineData("tru", 0)]
    [InlineData("""{"a":1""", 6)]
    [InlineData("""{"a" 1}""", 6)]
    [InlineData("""["open""", 6)]
    [InlineData("[1, 1.2.3e]", 4)]
    [InlineData("[-]", 1)]
    [InlineData("[1e999]", 1)]
    [InlineData("""["\u12x4"]""", 4)]
    [InlineData("""["\u12""", 4)]
    [InlineData("""["\""", 3)]
    public void Unreadable_text_fails_where_the_reader_gave_up(string text, int position)
    {
        var reader = new JsonReader(text);

        Assert.False(reader.TryReadValue(out _));
        Assert.Equal(position, reader.Position);
    }

    [AppFact]
    public void The_last_decode_is_remembered_but_null_is_never_valid()
    {
        // A failed decode gives an empty table instead of null. The error index is 11, just after
        // the colon, and the snippet runs from 5 characters before it to 15 after.
        Assert.Empty("""{"bedtime": nineteen-thirty on weekdays}""".hashtableFromJson());
        Assert.Equal((11, "ime\": nineteen-thirty"), (PimsyJson.getLastErrorIndex(), PimsyJson.getLastErrorSnippet()));

        Assert.True("null".isValidJson());
        // Null text is refused although the last decode still counts as successful, so the two
        // answers are not interchangeable.
        Assert.False(PimsyJsonExtensions.isValidJson(null));
        Assert.True(PimsyJson.lastDecodeSuccessful());
    }

    [Fact]
    public void Endless_nesting_is_an_ordinary_failure()
    {
        // Exactly the permitted depth has to survive a round trip. Far deeper text must be refused
        // by counting, since a stack overflow cannot be caught in .NET and would end the test run.
        // The list that contains itself checks the same limit in the writer.
        var deepest = new string('[', PimsyJson.MAX_DEPTH) + new string(']', PimsyJson.MAX_DEPTH);
        var loop = new ArrayList();
        loop.Add(loop);

        Assert.Equal(deepest, PimsyJson.jsonEncode(PimsyJson.jsonDecode(deepest)));
        Assert.False(new string('[', 1_000_000).isValidJson());
        Assert.False(string.Concat(Enumerable.Repeat("{\"a\":", 100_000)).isValidJson());
        Assert.Null(PimsyJson.jsonEncode(loop));
    }

    /// <summary>
    /// Rows are listed when the test runs and not during discovery, so their values need not be
    /// serializable by xUnit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written), DisableDiscoveryEnumeration = true)]
    public void The_writer_keeps_its_stored_form_or_gives_nothing(object? value, string? json) =>
        Assert.Equal(json, PimsyJson.jsonEncode(value));

    /// <summary>
    /// The key holds an escaped quote, a comma and brackets, which would break the layout if the
    /// formatter lost track of being inside a string.
    /// </summary>
    [Fact]
    public void Indenting_leaves_strings_alone() => Assert.Equal(
        """
        {
            "a, \"b\": [\\": [
                1,
                2
            ]
        }
        """,
        PimsyJson.jsonFormat("""{"a, \"b\": [\\":[1, 2]}"""));

    [Fact]
    public void Typed_reads_convert_round_and_fall_back()
    {
        var table = """{"half":6.5, "text":"7", "empty":"", "none":null, "one":1, "name":"Write", "list":[]}"""
            .hashtableFromJson();

        // 6.5 gives 6, and numeric text is converted. Empty text falls back when a number is
        // wanted but is a valid answer when a string is wanted. Null falls back too, and throws
        // below where no fallback is given.
        Assert.Equal((6, 7, 9), (table.GetValue<int>("half"), table.GetValue<int>("text"), table.GetValue("empty", 9)));
        Assert.Equal(("", "or"), (table.GetValue("empty", "or"), table.GetValue("none", "or")));
        Assert.Equal(FileAccess.Write, table.GetValue<FileAccess>("name"));
        Assert.Equal(FileAccess.Read, table.GetValue("empty", FileAccess.Read));
        Assert.Equal(FileAccess.Write, table.GetValue<FileAccess>("one"));
        Assert.Throws<FormatException>(() => table.GetValue<int>("name"));
        Assert.Throws<InvalidCastException>(() => table.GetValue<int>("none"));
        Assert.Throws<InvalidCastException>(() => table.GetValue<Hashtable>("list"));
    }

    [Fact]
    public void Records_go_through_the_general_library()
    {
        var json = JsonConvert.Serialize(new Vector2Int(3, 4));

        Assert.Equal("{\n    \"X\": 3,\n    \"Y\": 4\n}", json);
        Assert.Equal(new Vector2Int(3, 4), JsonConvert.Deserialize<Vector2Int>(json));
        // The keys are paths to the leaves. An empty array has no leaves, so it is listed under
        // its own path.
        Assert.Equal(["a.b[0].c", "d"], JsonConvert.FlattenJson("""{"a":{"b":[{"c":1}]}, "d":[]}""").Keys);
    }
}
