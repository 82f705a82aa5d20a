/*
 * Feeds pages to HtmlReader and checks the blocks, title and limits of what comes out. Read wraps
 * the bytes as a document fetched from a fixed address, against which relative links are resolved,
 * and Describe writes a block as short text so that a whole page can be compared as one string.
 */
using System.Text;
using Lullhour.Desktop.Web;
using Lullhour.Native;

namespace Lullhour.Tests.Native;

public sealed class HtmlReaderTests
{
    /// <summary>
    /// Blocks are separated by a bar and written as Describe does. In the list starting at 4, the
    /// empty second item yields no block but still uses up number 5, so "d" is 6. A path such as
    /// "/etc/passwd" becomes an address on the page's own host, while file, bundled, javascript and
    /// jcallback links keep their words and lose their target. A picture from a file address leaves
    /// only its alternative text.
    /// </summary>
    [Theory]
    [InlineData("<h1>A</h1><h2>B</h2><h5>C</h5><hr><blockquote><p>D", "Title A|Heading B|Subheading C|Rule |Quote D")]
    [InlineData("<p> a \n <b>b</b>c&nbsp;&eacute; <br> d<br><br><br>e <div> </div>", "a bc\u00A0é\nd\n\ne")]
    [InlineData("<ol start=4><li>a<ul><li><p>b<p>c</ul><li><li>d</ol>e", ">4. a|>>• b|>>c|>6. d|e")]
    [InlineData("<script>x</script><style>x</style><p hidden>x</p><iframe>x</iframe><noscript>a</noscript>", "a")]
    [InlineData("<table><tr><td>a<td>b<tr><td>c</table><pre>d\ne</pre>", "a b|c|d\ne")]
    [InlineData("a <a href='../b?c#d'> b </a> e", "a [b](https://example.org/b?c#d) e")]
    [InlineData("<a href=/etc/passwd>a</a>", "[a](https://example.org/etc/passwd)")]
    [InlineData("<a href=file:///etc/passwd>a</a><a href=bundled://pages/a>b</a><a href=javascript:x()>c</a>", "abc")]
    [InlineData("<a href=jcallback://command/close>a</a><img src=file:///a.png alt=b>", "a|Picture b")]
    public void A_page_becomes_the_blocks_that_a_reader_would_see(string html, string expected) =>
        Assert.Equal(expected, string.Join('|', Read(Encoding.UTF8.GetBytes(html))!.Blocks.Select(Describe)));

    [Fact]
    public void The_content_type_names_the_encoding_and_keeps_out_what_is_no_page()
    {
        // In Latin-1 each é is a single byte that is not valid UTF-8 here, so the title comes out
        // right only if the charset is obeyed.
        Assert.Equal("été", Read(Encoding.Latin1.GetBytes("<title>été"), "text/html; charset=ISO-8859-1")!.Title);
        Assert.Null(Read([1, 2, 3], "application/pdf"));
    }

    /// <summary>
    /// Each piece swells a different thing: blocks, nested templates, rules, links or one unbroken
    /// text. All must end within the same limits on spans and characters, with a last block that
    /// marks the cut.
    /// </summary>
    [Theory]
    [InlineData("<div>a</div>")]
    [InlineData("<template>")]
    [InlineData("<hr>")]
    [InlineData("<a href=a>a</a> ")]
    [InlineData("endless ")]
    public void An_enormous_page_is_cut_short_and_says_so(string piece)
    {
        var page = Read(Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(piece, 200_000))))!;

        Assert.InRange(page.Blocks.Sum(block => block.Spans.Count), 1, 1300);
        Assert.InRange(page.Blocks.Sum(block => block.Text.Length), 1, 61_000);
        Assert.Equal("[…]", page.Blocks[^1].Text);
    }

    [Fact]
    public void A_small_page_built_to_exhaust_the_parser_is_refused()
    {
        // HTML reopens unclosed formatting elements in each new paragraph, and the differing ids
        // keep the parser from treating them as repeats. Under 50 KB of text would thus grow to
        // about 2000 * 7000 = 14 million elements, so the result is null instead of a shortened
        // page.
        var unclosed = string.Concat(Enumerable.Range(0, 2000).Select(index => $"<b id={index}>"));

        Assert.Null(Read(Encoding.UTF8.GetBytes($"<p>{unclosed}{string.Concat(Enumerable.Repeat("<p>a", 7000))}")));
    }

    private static WebPage? Read(byte[] html, string contentType = "") =>
        HtmlReader.Read(new WebFetcher.Document(new Uri("https://example.org/docs/page"), html, contentType));

    /// <summary>
    /// Writes depth as "&gt;" signs, then the marker, the kind unless it is a paragraph, the spans
    /// with links in brackets, and last the picture's source.
    /// </summary>
    private static string Describe(WebBlock block) => new string('>', block.Depth)
        + (block.Marker.Length > 0 ? $"{block.Marker} " : "")
        + (block.Kind == WebBlock.eKind.Paragraph ? "" : $"{block.Kind} ")
        + string.Concat(block.Spans.Select(span => span.Link is null ? span.Text : $"[{span.Text}]({span.Link})"))
        + block.Source;
}
