namespace Lullhour.Native;

/// <summary>
/// The page that shows the maker's other apps, above the app. It answers the scene object it was opened for with
/// "HandleCommand" and a "jcallback://" command, or with "SpinnerCancel" when the user gives up waiting.
/// </summary>
internal interface INativeMoreAppsPage
{
    /// <summary>Loads the page and shows it; the page says "moreAppsLoaded" when it is there and "moreAppsError" when not.</summary>
    void Open(string callbackObjectName, string address, bool isCaching);

    /// <summary>Puts a hidden page back on the screen.</summary>
    void Show();

    /// <summary>Takes the page off the screen and keeps it.</summary>
    void Hide();

    /// <summary>Ends the page.</summary>
    void Close();

    /// <summary>Comes just before a store opens; what it reports is the page's affair.</summary>
    void SendToAnalytics();
}
