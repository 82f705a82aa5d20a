/*
 * Keeps a fixed frame, a title bar above a sheet, and swaps what lies on the sheet. The
 * constructor builds the frame once; ShowSpinner, ShowApology and ShowPage each pass new content
 * to Show, which sets the titles, moves the focus and replaces the former content. Only ShowPage
 * passes titles, so the bar shows none over a spinner or an apology.
 */
using Lullhour.Native;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The look of the web panel: a title bar over a sheet that holds a page, a spinner or an apology.</summary>
internal sealed class WebPanelScreen
{
    private const float BAR_HEIGHT = 76;
    private const float SHEET_MARGIN = 12;

    private readonly Label m_Title;
    private readonly Label m_Host;
    private readonly SceneObject m_Back;
    private readonly Selectable m_Close;
    private readonly SceneObject m_Sheet;
    private SceneObject? m_Content;

    public WebPanelScreen(Action onClose, Action onBack)
    {
        var titles = Column(0, Heading().Keep(out m_Title), Caption().Keep(out m_Host)).FlexibleWidth();
        m_Title.HorizontalOverflow = m_Host.HorizontalOverflow = HorizontalOverflow.Ellipsis;
        var close = WebBlocks.ForReading(IconButton(Icons.Close, onClose)).Named("Close").Keep(out m_Close);
        var bar = Row(
            Theme.SmallGap,
            WebBlocks.ForReading(IconButton(Icons.Back, onBack)).Named("Back").Keep(out m_Back),
            titles.Padded(new Insets(Left: SHEET_MARGIN)),
            close);
        m_Sheet = Stack()
            .With(new Image { Sprite = new BoxSprite(Theme.Radius) { Fill = Theme.Panel, Stroke = Theme.Muted } })
            .Fill(new Insets(SHEET_MARGIN, BAR_HEIGHT, SHEET_MARGIN, SHEET_MARGIN));
        Root = Stack(Box(Theme.Night).Fill(), bar.Tall(BAR_HEIGHT).AlongTop(sides: SHEET_MARGIN), m_Sheet)
            .Named("WebPanel").Fill().FadingIn();
    }

    public SceneObject Root { get; }

    public bool CanGoBack
    {
        set => m_Back.SetActive(value);
    }

    public void ShowSpinner() => Show(SystemPanels.Spinner(isShaded: false));

    /// <summary>Says that a page cannot be shown.</summary>
    public void ShowApology() => Show(
        Column(Scenery.Moon(), Stack().Tall(Theme.Gap), Heading("WEB_UNAVAILABLE_TITLE").Centered(),
                Caption("WEB_UNAVAILABLE_MSG").Centered())
            .Aligned(Alignment.MiddleCenter).Padded(2 * Theme.Margin).Fill());

    /// <summary>Shows a page from its top; the pictures are for the caller to bring.</summary>
    public WebBlocks ShowPage(WebPage page, Action<string> onLink)
    {
        // The sheet is inset by its margin on both sides, so a screen 400 wide leaves the page
        // 376.
        var blocks = new WebBlocks(page, Screen.Width - 2 * SHEET_MARGIN, onLink);
        // An address that IsWeb turns down gives an empty host, which hides that line.
        Show(blocks.Root, page.Title, page.Address.IsWeb() ? page.Address.IdnHost : "");
        return blocks;
    }

    private void Show(SceneObject content, string title = "", string host = "")
    {
        (m_Title.Text, m_Host.Text) = (title, host);
        m_Title.Object.SetActive(title.Length > 0);
        m_Host.Object.SetActive(host.Length > 0);
        // With nothing selected the comparison is null against false, which also holds. So the
        // close button takes the focus then, or when the selection lies in this panel, whose
        // content is about to be destroyed; a selection elsewhere is left alone.
        if (Canvases.Selected?.IsWithin(Root) != false && Root.IsActiveInHierarchy)
            m_Close.Select();

        m_Content?.SetActive(false).Destroy();
        m_Content = content.FadingIn();
        m_Content.SetParent(m_Sheet);
    }
}
