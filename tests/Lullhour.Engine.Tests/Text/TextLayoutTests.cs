/*
 * Checks how TextLayout breaks, styles, fits, cuts, orders and draws text, along with the glyph
 * choice of ShapedText and the height a Label gets from a column. Most tests build a fresh layout
 * through Set and compare its Lines or FittedSize; WidthOf measures sample text to size the boxes,
 * so expectations follow the font instead of fixed pixel widths. Tests about colour and ink render
 * through Picture and read pixels. The font loaded in the constructor is shared through the static
 * Fonts.Default, so it must be in place before anything is measured.
 */
using SkiaSharp;

namespace Lullhour.Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    private readonly TestHost m_Host = new();

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the font is loaded.
    /// </summary>
    public TextLayoutTests() => Fonts.Default = Resources.Load<Font>("Fonts/Nunito-SemiBold")!;

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The box is as wide as the second text measures, and | separates the expected lines. In "a
    /// mmmmmmm" the seven m's exceed a box three wide, so the word is split 3, 3 and 1; "a||b"
    /// shows that an empty line survives.
    /// </summary>
    [Theory]
    [InlineData("good night moon", "good night", "good night|moon")]
    [InlineData("a\n\nb", "a b c", "a||b")]
    [InlineData("brosse-toi", "brosse-t", "brosse-|toi")]
    [InlineData("good\u200Bnight", "goodn", "good|night")]
    [InlineData("bonne nuit\u00A0toi", "bonne nuit", "bonne|nuit\u00A0toi")]
    [InlineData("bonne nuit !", "bonne nuit", "bonne|nuit !")]
    [InlineData("a mmmmmmm", "mmm", "a|mmm|mmm|m")]
    [InlineData("e\u0301e\u0301", "", "e\u0301|e\u0301")]
    [InlineData("晚安月亮。", "晚安月亮", "晚安月|亮。")]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, string lines) =>
        Assert.Equal(lines.Split('|'), Set(text, new(WidthOf(asWideAs), 500)).Lines);

    /// <summary>
    /// A tag vanishes only when it is known, paired and has a usable value; otherwise its
    /// characters stay as text, as with a size of -3 or a colour of "nope".
    /// </summary>
    [Theory]
    [InlineData("a <b>big <i>blue</i></b> <color=#8FE3CF>whale</color>", "a big blue whale")]
    [InlineData("<SIZE=30>big</SIZE>", "big")]
    [InlineData("<b>unpaired, 1 < 2 <moon></moon>", "<b>unpaired, 1 < 2 <moon></moon>")]
    [InlineData("<size=-3>a</size><color=nope>b</color>", "<size=-3>a</size><color=nope>b</color>")]
    public void Only_well_formed_tags_vanish(string text, string shown)
    {
        Assert.Equal([shown], Set(text, new(900, 50)).Lines);
        Assert.Equal([text], Set(text, new(900, 50), new() { RichText = false }).Lines);
    }

    [Fact]
    public void Tags_change_weight_size_and_colour()
    {
        Fonts.Default.Bold = Resources.Load<Font>("Fonts/Nunito-ExtraBold");
        Assert.True(WidthOf("<b>moon</b>") > WidthOf("moon"));
        // The default size is 18, so 36 must double the width.
        Assert.Equal(2 * WidthOf("moon"), WidthOf("<size=36>moon</size>"), 0.01f);

        // Alpha 80 in hex is 128. The second l stands outside the colour tag and so takes the
        // white that Picture draws with.
        using var picture = Picture(Set("<size=60><color=#FF000080>l</color>l</size>", new(100, 100)));
        Assert.Contains(new SKColor(255, 0, 0, 128), picture.Pixels);
        Assert.Contains(SKColors.White, picture.Pixels);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_at_which_no_word_is_split()
    {
        var fitting = new FontData { BestFit = true, MinSize = 8, MaxSize = 40 };
        // The box is exactly as wide as "lullaby" at 18, so any larger size would split that word.
        // A lone "a" has room to reach the maximum of 40, while a 5 by 5 box stops at the minimum
        // of 8 and reports that it does not fit.
        var box = new Vector2(WidthOf("lullaby"), 400);

        Assert.Equal(18, Set("a lullaby", box, fitting).FittedSize, 0.01f);
        Assert.Equal(40, Set("a", box, fitting).FittedSize, 0.01f);
        var hopeless = Set("a lullaby", new(5, 5), fitting);
        Assert.Equal(8, hopeless.FittedSize, 0.01f);
        Assert.False(hopeless.Fits);
    }

    [Fact]
    public void What_does_not_fit_is_cut_as_asked()
    {
        const string Text = "one two three four";
        // The height of 5 is less than one line, yet the first line is kept in each case. The
        // extra pixel of width keeps rounding from pushing out the ellipsis.
        var box = new Vector2(WidthOf("one two…") + 1, 5);

        Assert.Equal(["one two"], Set(Text, box, new() { VerticalOverflow = VerticalOverflow.Truncate }).Lines);
        Assert.Equal(["one two…"], Set(Text, box, new() { VerticalOverflow = VerticalOverflow.Ellipsis }).Lines);
        Assert.Equal(["one two…"], Set(Text, box, new() { HorizontalOverflow = HorizontalOverflow.Ellipsis }).Lines);
        Assert.Equal([Text], Set(Text, box, new() { HorizontalOverflow = HorizontalOverflow.Overflow }).Lines);
    }

    [Theory]
    [InlineData("ab אבג cd", "ab גבא cd")]
    [InlineData("אבג's cd", "גבא's cd")]
    [InlineData("אב 12 cd גה!", "!הג cd 12 בא")]
    public void Right_to_left_letters_run_backwards(string text, string leftToRight)
    {
        var layout = Set(text, new(900, 50));
        // Sorting the characters by the left edge of their stretch gives the order seen on screen.
        // In the third sample the line runs from the right, while "12" and "cd" keep their inner
        // order.
        var onScreen = text.Index().OrderBy(letter => layout.StretchesOf(letter.Index, letter.Index + 1)[0].Left);
        Assert.Equal(leftToRight, string.Concat(onScreen.Select(letter => letter.Item)));
    }

    [Theory]
    [InlineData("ليلى")]
    [InlineData("נועה")]
    [InlineData("आरव")]
    [InlineData("さくら")]
    [InlineData("Nguye\u0302\u0303n\tZoë")]
    public void A_name_misses_no_glyph_that_the_system_has(string name)
    {
        var shaped = new ShapedText(name, Fonts.Default, new SpanStyle(18, FontStyle.Normal), richText: false);
        // Glyph 0 is the font's mark for a missing glyph. It is accepted only where the system has
        // no font for the cluster's first character either.
        Assert.All(shaped.Clusters, cluster => Assert.True(
            shaped.Glyphs[cluster.Glyphs.Start.Value].Id != 0
            || SKFontManager.Default.MatchCharacter(name[cluster.Start]) is null));
    }

    [Fact]
    public void Aligning_by_geometry_centres_the_ink()
    {
        using var picture = Picture(Set(
            "o", new(100, 100), new() { FontSize = 60, Alignment = Alignment.MiddleCenter, AlignByGeometry = true }));
        var rows = picture.Pixels.Index().Where(pixel => pixel.Item.Alpha > 0).Select(pixel => pixel.Index / 100);
        // Rows run from 0 to 99, so centred ink has a first and last row adding up to 99; the
        // range lets the centre be off by one pixel.
        Assert.InRange(rows.Min() + rows.Max(), 97, 101);
    }

    [Fact]
    public void A_label_in_a_column_is_as_tall_as_its_lines_and_draws_without_allocating()
    {
        var label = new Label { Text = "moon" };
        var column = SceneObject.Rect("Column").With(new VerticalLayoutGroup())
            .WithChildren(SceneObject.Rect("Label").With(label));
        Stage.Add(SceneObject.Rect("Canvas").With(new CanvasRoot()).WithChildren(column));
        // At a width of 60 each "moon" takes its own line, hence three line heights below. The
        // height is read only after a step, which lets the column lay out its child.
        column.RectTransform.Size = new Vector2(60, 400);
        m_Host.Step();
        var oneLine = label.RectTransform.Height;

        label.Text = "moon moon moon";
        m_Host.Step();
        Assert.Equal(3 * oneLine, label.RectTransform.Height, 0.01f);

        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        var canvas = surface.Canvas;
        // The first draw may allocate what it needs to keep; only the second, in another colour,
        // is measured.
        label.Draw(canvas, default, Color.White);
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Draw(canvas, default, Color.Black);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static TextLayout Set(string text, Vector2 box, FontData? data = null) =>
        new() { Text = text, Box = box, FontData = data ?? FontData.Default };

    /// <summary>
    /// The zero box does not limit the result: Measure gives the width the text wants.
    /// </summary>
    private static float WidthOf(string text) => Set(text, default).Measure().X;

    /// <summary>
    /// The bitmap starts transparent, so any alpha above zero is ink. The caller disposes it.
    /// </summary>
    private static SKBitmap Picture(TextLayout layout)
    {
        var picture = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        layout.Draw(canvas, Color.White);
        return picture;
    }
}
