/*
 * Turns the bytes of a fetched page into a title and a flat run of blocks. Read checks the content
 * type, limits how much is parsed, and then walks the element tree with a reader made for that
 * page alone. Visit and VisitChildren call each other down the tree and feed one shared
 * BlockWriter, so the order of the walk is the order of the text. The pen, which carries style,
 * depth and link, is handed down as an argument and so lapses where its element ends.
 */
using System.Net.Http.Headers;
using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using AngleSharp.Text;
using Lullhour.Native;
using eKind = Lullhour.Native.WebBlock.eKind;

namespace Lullhour.Desktop.Web;

/// <summary>Reads what a page says into blocks. Scripts, styles, frames and forms are passed over.</summary>
internal sealed class HtmlReader
{
    /// <summary>
    /// Counts every '&lt;' byte, so end tags and comments use up the limit as well.
    /// </summary>
    private const int MOST_TAGS = 10_000;
    /// <summary>
    /// 96 &lt;&lt; 20 is 100,663,296 bytes, or 96 MiB.
    /// </summary>
    private const long MOST_PARSER_BYTES = 96 << 20;
    /// <summary>
    /// Bounds the recursion of Visit. An element at level 201 is skipped with all that it holds,
    /// while text directly inside one at level 200 is still written.
    /// </summary>
    private const int DEEPEST_NESTING = 200;
    private const int LONGEST_TITLE = 200;

    /// <summary>
    /// Visit returns before it reaches the children of these, so their whole subtree is left out.
    /// </summary>
    private static readonly HashSet<string> m_Unseen =
        ["script", "style", "template", "svg", "iframe", "object", "select", "textarea", "button", "noframes"];

    /// <summary>
    /// Whatever is not listed counts as a block, unknown tags included. Table cells are listed so
    /// that the cells of a row stay in one line.
    /// </summary>
    private static readonly HashSet<string> m_Inline =
    [
        "a", "abbr", "b", "bdi", "cite", "code", "em", "font", "i", "kbd", "label", "mark", "q", "s", "small", "span",
        "strong", "sub", "sup", "td", "th", "time", "u", "wbr", "br", "img",
    ];

    private readonly BlockWriter m_Writer = new();
    /// <summary>
    /// Where the page was found after any redirects; relative links and picture sources are
    /// resolved from here.
    /// </summary>
    private readonly Uri m_Address;
    private readonly string? m_CommandPrefix;
    private string m_Title = "";

    private HtmlReader(Uri address, string? commandPrefix) => (m_Address, m_CommandPrefix) = (address, commandPrefix);

    /// <summary>The page, cut short if it is very long; none when it is no HTML or is built to exhaust a parser.</summary>
    /// <param name="commandPrefix">Links that begin with this are kept as they are written.</param>
    public static WebPage? Read(WebFetcher.Document document, string? commandPrefix = null)
    {
        // A type that cannot be parsed leaves null here, and null passes the next check. Bundled
        // pages need this, since they come with an empty content type; "image/png" is turned away.
        _ = MediaTypeHeaderValue.TryParse(document.ContentType, out var type);
        if (type?.MediaType?.Contains("html", StringComparison.OrdinalIgnoreCase) == false)
            return null;

        var length = LengthWithinTagLimit(document.Bytes);
        if (Parse(document.Bytes, length, type?.CharSet?.Trim('"')) is not { } root)
            return null;

        var reader = new HtmlReader(document.Address, commandPrefix);
        reader.Visit(root, default, nesting: 0);
        return new WebPage(document.Address, reader.m_Title, reader.m_Writer.Finish(length < document.Bytes.Length));
    }

    // Parsing takes the square of the nesting depth, and the number of tags bounds that.
    private static int LengthWithinTagLimit(byte[] html)
    {
        for (int index = 0, tags = 0; index < html.Length; index++)
        {
            // The 10,001st '<' ends the page, and the cut falls just before it, so no half-written
            // tag is left by the cut.
            if (html[index] == '<' && ++tags > MOST_TAGS)
                return index;
        }

        return html.Length;
    }

    private static IElement? Parse(byte[] html, int length, string? charset)
    {
        // HTML reopens unclosed formatting in every paragraph, so a few tags can call for millions of elements.
        var limit = GC.GetAllocatedBytesForCurrentThread() + MOST_PARSER_BYTES;
        var parser = new HtmlParser(new HtmlParserOptions
        {
            OnToken = (_, _) =>
            {
                // The counter is a running total of what this thread has allocated, which a
                // collection does not lower, so the limit was set relative to its value at the
                // start. Throwing is what stops the parser midway; the catch below turns it into
                // null.
                if (GC.GetAllocatedBytesForCurrentThread() > limit)
                    throw new InsufficientMemoryException();
            },
        });
        try
        {
            // The charset comes from the content type, with UTF-8 when it names none. GetString
            // keeps a byte order mark, which would otherwise stand as text ahead of the markup, so
            // it is trimmed.
            var encoding = charset is null ? Encoding.UTF8 : TextEncoding.Resolve(charset);
            return parser.ParseDocument(encoding.GetString(html, 0, length).TrimStart('\uFEFF')).DocumentElement;
        }
        catch (InsufficientMemoryException)
        {
            return null;
        }
    }

    private void Visit(INode node, BlockWriter.Pen pen, int nesting)
    {
        if (node is IText text)
            m_Writer.Write(text.Data, pen);
        if (node is not IElement element || nesting > DEEPEST_NESTING || m_Writer.IsFull
            || m_Unseen.Contains(element.LocalName) || element.HasAttribute("hidden"))
            return;

        var isBlock = !m_Inline.Contains(element.LocalName);
        // Ends whatever block was open before this element adds its anchor or text; the matching
        // call at the end keeps later text out of this one.
        if (isBlock)
            m_Writer.EndBlock();
        if ((element.Id ?? element.GetAttribute("name")) is { } anchor)
            m_Writer.AddAnchor(anchor);

        // Only the local pen changes, so the element's siblings are still written with their
        // parent's.
        pen = Restyle(element, pen);
        if (!WriteEmpty(element, pen))
            VisitChildren(element, pen, nesting + 1);
        if (isBlock)
            m_Writer.EndBlock();
    }

    private void VisitChildren(IElement element, BlockWriter.Pen pen, int nesting)
    {
        // A list with start="3" counts 3, 4, 5; a missing or unreadable start gives 1. Only "li"
        // children advance the number.
        var number = int.TryParse(element.GetAttribute("start"), out var start) ? start : 1;
        foreach (var child in element.ChildNodes)
        {
            if (child is IElement { LocalName: "li" })
                m_Writer.BeginItem(element.LocalName == "ol" ? $"{number++}." : "•");
            Visit(child, pen, nesting);
        }

        // Cells are inline, so a space after each keeps "a" and "b" in neighbouring cells from
        // running together as "ab".
        if (element.LocalName == "li")
            m_Writer.BeginItem("");
        else if (element.LocalName is "td" or "th")
            m_Writer.Write(" ", pen);
    }

    /// <summary>Writes an element that puts no text of its own into the flow, and tells whether it was one.</summary>
    private bool WriteEmpty(IElement element, BlockWriter.Pen pen)
    {
        // True keeps Visit from the children, which is how the title's text stays out of the
        // page's flow.
        switch (element.LocalName)
        {
            case "title":
                var title = element.TextContent.CollapseAndStrip();
                m_Title = title[..Math.Min(title.Length, LONGEST_TITLE)];
                return true;
            case "br":
                m_Writer.BreakLine();
                return true;
            case "hr":
                m_Writer.WriteRule(pen);
                return true;
            case "img":
                // Only a positive whole number counts: "120" gives 120, while "50%", "0" and a
                // missing width give null.
                int? width = int.TryParse(element.GetAttribute("width"), out var given) && given > 0 ? given : null;
                var source = m_Address.Follow(element.GetAttribute("src"));
                m_Writer.WritePicture(source, width, element.GetAttribute("alt") ?? "", pen);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Kinds replace each other, but depth and style add up: a list within a list has depth 2, and
    /// "b" inside "i" is both bold and italic.
    /// </summary>
    private BlockWriter.Pen Restyle(IElement element, BlockWriter.Pen pen) => element.LocalName switch
    {
        "h1" => pen with { Kind = eKind.Title },
        "h2" => pen with { Kind = eKind.Heading },
        "h3" or "h4" or "h5" or "h6" => pen with { Kind = eKind.Subheading },
        "blockquote" => pen with { Kind = eKind.Quote },
        "ul" or "ol" or "menu" or "dd" => pen with { Depth = pen.Depth + 1 },
        "b" or "strong" or "dt" or "th" => pen with { Style = pen.Style | FontStyle.Bold },
        "i" or "em" or "cite" => pen with { Style = pen.Style | FontStyle.Italic },
        "pre" => pen with { KeepsLines = true },
        "a" => pen with { Link = LinkTo(element.GetAttribute("href")) },
        _ => pen,
    };

    /// <summary>
    /// Command links bypass Uri, which could respell them; the prefix must match in case too.
    /// </summary>
    private string? LinkTo(string? reference) =>
        m_CommandPrefix is not null && reference?.StartsWith(m_CommandPrefix, StringComparison.Ordinal) == true
            ? reference
            : m_Address.Follow(reference)?.AbsoluteUri;
}
