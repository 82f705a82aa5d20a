/*
 * Drives the native more-apps page through one static controller: opening creates it, and the
 * other calls go to the latest one, doing nothing before a first page has been opened.
 */
using Lullhour.Native;

namespace Lullhour.CrossPromo;

/// <summary>The native side's controller of the more-apps page: a new one for each opening, kept after it closes.</summary>
internal static class MoreAppsAndroid
{
    private static INativeMoreAppsPage? m_MoreAppsWebView;

    public static void OpenMoreAppsWebView(string callbackObjectName, string address, bool isCaching)
    {
        if (NativeSide.Current.MoreAppsPage is not { } create)
        {
            MoreAppsDefault.OpenMoreAppsWebView();
            return;
        }

        // The old controller is closed before its reference is overwritten, as nothing here could
        // reach it afterwards.
        m_MoreAppsWebView?.Close();
        m_MoreAppsWebView = create();
        m_MoreAppsWebView.Open(callbackObjectName, address, isCaching);
    }

    public static void ShowMoreAppsWebView() => m_MoreAppsWebView?.Show();

    public static void HideMoreAppsWebView() => m_MoreAppsWebView?.Hide();

    public static void CloseMoreAppsWebView() => m_MoreAppsWebView?.Close();

    public static void SendToAnalytics() => m_MoreAppsWebView?.SendToAnalytics();
}
