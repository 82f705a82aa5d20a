namespace Lullhour.Native;

/// <summary>One heading, paragraph, picture or rule of a page; a picture's text is its description.</summary>
internal sealed class WebBlock(WebBlock.eKind kind, params IReadOnlyList<WebSpan> spans)
{
    public enum eKind
    {
        Paragraph,
        Title,
        Heading,
        Subheading,
        Quote,
        Picture,
        Rule,
    }

    public eKind Kind => kind;

    public IReadOnlyList<WebSpan> Spans => spans;

    public string Text => string.Concat(spans.Select(span => span.Text));

    /// <summary>How many lists it lies in.</summary>
    public int Depth { get; init; }

    /// <summary>The bullet or number of the list item that it begins, if any.</summary>
    public string Marker { get; init; } = "";

    /// <summary>The names by which a link can lead here.</summary>
    public IReadOnlyList<string> Anchors { get; init; } = [];

    /// <summary>Where a picture is.</summary>
    public Uri? Source { get; init; }

    /// <summary>How wide a picture wants to be, if it says.</summary>
    public int? Width { get; init; }
}
