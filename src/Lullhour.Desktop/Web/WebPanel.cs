using Lullhour.Desktop.Native;
using Lullhour.Native;
using Lullhour.Screens;
using eOutcome = Lullhour.Desktop.Web.WebFetcher.eOutcome;

namespace Lullhour.Desktop.Web;

/// <summary>A small reader of web pages above the app: it loads a page and its pictures and follows its links.</summary>
internal abstract class WebPanel(WebFetcher fetcher) : Component
{
    private const float TIMEOUT = 20;
    private const int MOST_PICTURES = 24;
    private const int MOST_PIXELS = 16 << 20;

    private readonly Stack<(WebPage Page, float Offset)> m_History = [];
    private (WebPage Page, WebBlocks Blocks)? m_Shown;
    private WebPanelScreen m_Screen = null!;
    private ModalLayer m_Layer = null!;
    private double? m_Deadline;

    /// <summary>Whether the first page has yet to arrive.</summary>
    protected bool IsOpening => m_Deadline is not null && m_History.Count == 0;

    /// <summary>What the links begin with that are meant for the app, if it takes any.</summary>
    protected virtual string? CommandPrefix => null;

    /// <summary>Takes the panel off the screen for good; nobody is told.</summary>
    public void Close()
    {
        fetcher.Cancel();
        m_Layer?.Close();
    }

    public void Show() => m_Layer.Show();

    /// <summary>Takes the panel off the screen and keeps its page.</summary>
    public void Hide() => m_Layer.Hide();

    protected void Open(string address, ModalLayer.eLevel level)
    {
        m_Screen = new WebPanelScreen(OnDismissed, GoBack);
        Load(Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri : null);
        m_Layer = ModalLayer.Open(m_Screen.Root.With(this), OnDismissed, level);
    }

    /// <summary>The user wants the panel gone.</summary>
    protected abstract void OnDismissed();

    protected abstract void OnLoaded();

    /// <summary>The first page has not come; the panel apologises unless it is closed.</summary>
    protected abstract void OnFailed(bool isUnreachable);

    /// <summary>Goes where a link leads.</summary>
    protected virtual void Follow(string link)
    {
        var target = new Uri(link);
        if (m_Shown is var (page, blocks))
            m_History.Push((page, blocks.Offset));
        Load(target);
    }

    protected override void OnFrame()
    {
        if (Time.UnscaledElapsed > m_Deadline)
            Fail(isUnreachable: true);
    }

    private static void TellLeftOut(string what, Uri? address, eOutcome outcome) => Log.Warning(
        $"The {what} at {address?.AbsoluteUri ?? "no address"} is left out: it is "
        + (outcome == eOutcome.Unreachable ? "out of reach." : "forbidden, missing, or not one that can be read."));

    private static string AnchorOf(Uri address) => Uri.UnescapeDataString(address.Fragment.TrimStart('#'));

    private void OnLink(string link)
    {
        // Addresses are equal whatever their fragments.
        if (m_Shown is var (page, blocks) && Uri.TryCreate(link, UriKind.Absolute, out var target) && target == page.Address)
            blocks.GlideTo(AnchorOf(target));
        else
            Follow(link);
    }

    private void Load(Uri? address)
    {
        (m_Shown, m_Deadline) = (null, Time.UnscaledElapsed + TIMEOUT);
        m_Screen.CanGoBack = m_History.Count > 0;
        m_Screen.ShowSpinner();
        fetcher.Fetch(address, document => HtmlReader.Read(document, CommandPrefix), (outcome, page) =>
        {
            if (page is null)
            {
                TellLeftOut("page", address, outcome);
                Fail(outcome == eOutcome.Unreachable);
                return;
            }

            Present(page).GlideTo(AnchorOf(page.Address));
            OnLoaded();
        });
    }

    private void Fail(bool isUnreachable)
    {
        fetcher.Cancel();
        m_Deadline = null;
        m_Screen.ShowApology();
        if (m_History.Count == 0)
            OnFailed(isUnreachable);
    }

    private void GoBack()
    {
        fetcher.Cancel();
        var (page, offset) = m_History.Pop();
        Present(page).Offset = offset;
    }

    private WebBlocks Present(WebPage page)
    {
        var blocks = m_Screen.ShowPage(page, OnLink);
        (m_Shown, m_Deadline) = ((page, blocks), null);
        m_Screen.CanGoBack = m_History.Count > 0;
        LoadPictures(blocks, new(page.Blocks.Where(block => block.Source is not null).Take(MOST_PICTURES)), MOST_PIXELS);
        return blocks;
    }

    private void LoadPictures(WebBlocks blocks, Queue<WebBlock> waiting, int pixelsLeft)
    {
        if (!waiting.TryDequeue(out var block))
            return;

        fetcher.Fetch(block.Source, document => Texture.Decode(document.Bytes, pixelsLeft), (outcome, texture) =>
        {
            if (texture is not null)
                blocks.ShowPicture(block, texture);
            else
                TellLeftOut("picture", block.Source, outcome);
            LoadPictures(blocks, waiting, pixelsLeft - (texture?.Width * texture?.Height ?? 0));
        });
    }
}
