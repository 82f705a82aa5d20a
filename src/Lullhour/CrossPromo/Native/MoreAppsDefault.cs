namespace Lullhour.CrossPromo;

/// <summary>Stands in for the page's controller on a platform that has none: it only says what was asked.</summary>
internal static class MoreAppsDefault
{
    private const string DEPIMSY_TAG = "MoreApps";

    public static void OpenMoreAppsWebView() => Depimsy.Log(DEPIMSY_TAG, "More Apps web view opened");

    public static void ShowMoreAppsWebView() => Depimsy.Log(DEPIMSY_TAG, "More Apps web view shown");

    public static void HideMoreAppsWebView() => Depimsy.Log(DEPIMSY_TAG, "More Apps web view hidden");

    public static void CloseMoreAppsWebView() => Depimsy.Log(DEPIMSY_TAG, "More Apps web view closed");

    public static void SendToAnalytics() => Depimsy.Log(DEPIMSY_TAG, "More Apps send analytics");
}
