namespace Lullhour.Native;

/// <summary>
/// The web view above the app. It sends <see cref="NativeWebViewManager"/> the keys "PAGE_LOAD" and "TIMEOUT", and
/// "CloseCurrentWebView" whenever it closes by itself or at the user's wish.
/// </summary>
internal interface INativeWebView
{
    /// <summary>Limits the next opening to these domains, joined by commas, and their subdomains.</summary>
    void AllowOnly(string domains);

    /// <summary>Keeps the next opening away from these domains, joined by commas, and their subdomains.</summary>
    void Forbid(string domains);

    /// <summary>Opens a web address or a bundled page, in place of any that is open.</summary>
    void ShowWebView(string address);

    /// <summary>Takes the view away without an answer.</summary>
    void CloseWebView();
}
