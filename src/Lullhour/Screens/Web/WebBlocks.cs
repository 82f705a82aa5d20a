/*
 * Turns a parsed page into one scrolling column of themed pieces and remembers which piece came
 * from which block. The constructor sends each kept block through Piece and Indented, stores the
 * result by block and fills the column from the stored values. GlideTo and ShowPicture later look
 * pieces up in that same dictionary, to scroll to an anchor or to swap a description for its
 * picture. Pressed links, whether inline, in a row of their own or on a picture, end in the
 * callback given to the constructor.
 */
using Lullhour.Native;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;
using eKind = Lullhour.Native.WebBlock.eKind;

namespace Lullhour.Screens;

/// <summary>A page set in the theme, as one column to scroll through.</summary>
internal sealed class WebBlocks
{
    private const float TEXT_SIZE = 17;
    private const float SUBHEADING_SIZE = 19;
    private const float LINE_SPACING = 1.08f;
    private const float BLOCK_GAP = 12;
    private const float INDENT = 28;
    private const int DEEPEST_INDENT = 4;
    private const float TALLEST_PICTURE = 560;

    /// <summary>
    /// The column takes the values as they come out, so they follow the page only while blocks are
    /// added in order and none is removed.
    /// </summary>
    private readonly Dictionary<WebBlock, SceneObject> m_Pieces = [];
    private readonly Action<string> m_OnLink;
    private readonly ScrollView m_Scroll;
    /// <summary>
    /// The room between the column's paddings, to which ShowPicture fits its pictures.
    /// </summary>
    private readonly float m_Width;

    public WebBlocks(WebPage page, float width, Action<string> onLink)
    {
        m_OnLink = onLink;
        m_Width = width - 2 * Theme.Radius;

        // The bar has said it already.
        foreach (var block in page.Blocks.Where(block => block.Kind != eKind.Title || block.Text != page.Title))
            m_Pieces[block] = Indented(block, Piece(block));

        Root = Scroller(Column(BLOCK_GAP, m_Pieces.Values).Padded(Theme.Radius))
            .Fill(Insets.Symmetric(0, 2)).Keep(out m_Scroll).Keep(out RectMask mask);
        mask.SoftTop = mask.SoftBottom = Theme.Margin;
    }

    public SceneObject Root { get; }

    /// <summary>How far the page is scrolled.</summary>
    public float Offset
    {
        get => m_Scroll.Offset;
        set
        {
            // The range depends on a finished layout, so without this an offset set right after
            // building would be clamped to an outdated range.
            Canvases.Layout.Update();
            m_Scroll.Offset = Math.Clamp(value, 0, m_Scroll.Range);
        }
    }

    /// <summary>Leaves the arrow keys to scroll the page, so that no text is skipped; Tab goes to the controls.</summary>
    public static SceneObject ForReading(SceneObject control)
    {
        // Explicit navigation with no neighbours set gives an arrow key no control to move to.
        control.Require<Selectable>().Navigation = new Navigation(NavigationMode.Explicit);
        return control;
    }

    /// <summary>Glides to the block of that name, or to the top when there is none.</summary>
    public void GlideTo(string anchor)
    {
        Canvases.Layout.Update();
        var piece = m_Pieces.FirstOrDefault(entry => entry.Key.Anchors.Contains(anchor)).Value;
        var content = m_Scroll.Content;
        // Y grows upwards here, so top minus top is the distance down the page: a content top of 0
        // and a piece top of -500 give 500, less a gap that stays visible above. An unknown anchor
        // finds a null piece and goes to 0.
        m_Scroll.GlideTo(piece is null ? 0 : content.Rect.Max.Y - piece.RectTransform.RectIn(content).Max.Y - Theme.Gap);
    }

    /// <summary>Puts a picture in the place of its description.</summary>
    public void ShowPicture(WebBlock block, Texture texture)
    {
        var ratio = (float)texture.Width / texture.Height;
        // The second term is the width at which the height reaches its limit: a texture of 400 by
        // 800 has a ratio of 0.5, so it gets at most 280 by 560.
        var room = MathF.Min(m_Width - IndentOf(block), TALLEST_PICTURE * ratio);
        var width = MathF.Min(block.Width ?? texture.Width, room);
        var picture = Picture(new TextureSprite(texture), Theme.SmallRadius).Sized(width, width / ratio);
        // The block must be a picture block of this page: the lookup throws for a block that was
        // not kept, and Piece names only a picture's column Frame. Its first child is the written
        // description.
        var frame = m_Pieces[block].Find("Frame")!;
        frame.Children[0].SetActive(false).Destroy();
        (block.Spans[0].Link is { } link ? Linked(picture, link) : picture).SetParent(frame);
    }

    /// <summary>
    /// Levels past the deepest share its indent, so depth 6 gives 4 * 28 = 112, as depth 4 does,
    /// and the text keeps its room.
    /// </summary>
    private static float IndentOf(WebBlock block) => Math.Min(block.Depth, DEEPEST_INDENT) * INDENT;

    private static SceneObject Indented(WebBlock block, SceneObject piece)
    {
        var above = block.Kind is eKind.Title or eKind.Heading or eKind.Subheading ? Theme.SmallGap : 0;
        var column = Column(piece).Padded(new Insets(Left: IndentOf(block), Top: above));
        if (block.Marker.Length == 0)
            return column;

        // The marker hangs left of the text: at depth 2 the text starts at 56 and the marker's
        // box, 28 wide and right-aligned, ends a small gap before it.
        var marker = Text(Theme.HeavyFont, TEXT_SIZE, Theme.Gold).Keep(out Label label).Sized(INDENT);
        (label.Text, label.Alignment) = (block.Marker, Alignment.UpperRight);
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        return column.WithChildren(marker.Pin(Alignment.UpperLeft, IndentOf(block) - INDENT - Theme.SmallGap, above));
    }

    private static SceneObject Text(Font? font, float size, Color color) => SceneObject.Rect("Text").With(new Label
    {
        Font = font,
        FontSize = size,
        Color = color,
        LineSpacing = LINE_SPACING,
        Alignment = Alignment.UpperLeft,
    });

    /// <summary>
    /// The order of the cases matters: a lone link becomes a row only if no kind above has claimed
    /// its block and it is not nested. Links among other words or in a list stay inline.
    /// </summary>
    private SceneObject Piece(WebBlock block) => block switch
    {
        { Kind: eKind.Rule } => Column(Divider()).Padded(Insets.Symmetric(0, Theme.SmallGap)),
        { Kind: eKind.Picture } => Column(Written(block, Theme.Font, Theme.CaptionSize, Theme.SoftText)).Named("Frame"),
        { Kind: eKind.Title } => Written(block, Theme.HeavyFont, Theme.HeadingSize + 2, Theme.Text),
        { Kind: eKind.Heading } => Written(block, Theme.HeavyFont, Theme.HeadingSize - 2, Theme.Text),
        { Kind: eKind.Subheading } => Written(block, Theme.BoldFont, SUBHEADING_SIZE, Theme.Text),
        { Kind: eKind.Quote } => Column(Written(block, Theme.Font, TEXT_SIZE, Theme.Text))
            .Padded(Theme.Gap).On(Theme.Raised with { A = 0.5f }, Theme.SmallRadius),
        { Spans: [{ Link: { } link } only], Depth: 0 } => LinkRow(only.Text, link),
        _ => Written(block, Theme.Font, TEXT_SIZE, Theme.SoftText),
    };

    /// <summary>A link that stands alone gets a whole line to be pressed on.</summary>
    private SceneObject LinkRow(string text, string link) => Linked(
        Row(Theme.SmallGap, Body(Plain(text)).FlexibleWidth(), Icon(Icons.ChevronRight, Theme.SoftText, 20))
            .Padded(Insets.Symmetric(Theme.Gap, 14)).On(Theme.Raised, Theme.SmallRadius),
        link);

    /// <summary>
    /// LinkedText requires a label on its own object when it is created, so the label has to be
    /// there first.
    /// </summary>
    private SceneObject Written(WebBlock block, Font? font, float size, Color color) =>
        Text(font, size, color).With(new LinkedText(block.Spans, Linked));

    private SceneObject Linked(SceneObject piece, string link) => ForReading(piece.Clickable(() => m_OnLink(link)));
}
