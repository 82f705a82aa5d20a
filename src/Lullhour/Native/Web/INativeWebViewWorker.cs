namespace PimsyStudios.NativeUtilities.NativeWebView.Utilities.Workers;

/// <summary>Carries out the calls of <see cref="NativeWebViewManager"/> on one kind of platform.</summary>
internal interface INativeWebViewWorker
{
    void OpenURL(string url);

    /// <summary>Closes the view and gives the manager the close answer at once.</summary>
    void CloseView();

    void SetupPageLoadJavascript(string script);

    void SetupDomainWhitelist(string domains);

    void SetupDomainBlacklist(string domains);

    void SetupAllowScrolling(bool isAllowed);

    void SetupAllowZooming(bool isAllowed);

    string GetCurrentURL();
}
