using Lullhour.Touch;

namespace Lullhour.Native;

// What the system does for the app: opening, alerting and clearing.
internal static partial class Utils
{
    private const string NATIVE_POPUP_BUTTON_NAME_SEPARATOR = "__-__";

    /// <summary>
    /// Hands a web, mail or store address to the system. <paramref name="answered"/> hears on the main thread whether
    /// it opened, perhaps frames later; what counts on a page having been seen waits for that answer.
    /// </summary>
    public static void OpenUrl(string? url, Action<bool>? answered = null)
    {
        if (string.IsNullOrEmpty(url))
            answered?.Invoke(false);
        else
            Native.Opener.OpenUrl(url, answered);
    }

    /// <summary>
    /// Opens an app's page in the store, unless offline, and tells <paramref name="answered"/> whether it did.
    /// </summary>
    public static void OpenStore(
        string? applicationId, string? storeUrl, bool unused = false, Action<bool>? answered = null)
    {
        if (PimsyInternetReachability.Instance.IsInternetReachable
            && !string.IsNullOrEmpty(applicationId)
            && !string.IsNullOrEmpty(storeUrl))
            Native.Opener.OpenStore(applicationId, storeUrl, answered);
        else
            answered?.Invoke(false);
    }

    public static void OpenSettings() => Native.Opener.OpenSettings();

    public static void HideSystemUI() => Native.Application.HideSystemUI();

    public static void TriggerAndroidBackButton() => Native.Application.TriggerBackButton();

    /// <summary>Shows or hides the system's spinner; the app ignores touches while it shows.</summary>
    public static void ShowSpinner(bool show, bool useOverlay, string callbackObjectName)
    {
        TouchManager.Instance.IsHandlingTouches = !show;
        Native.Alerts.ShowSpinner(show, useOverlay, callbackObjectName);
    }

    /// <summary>Shows a system alert; it answers an object that has an <see cref="INativePopupListener"/>.</summary>
    public static void ShowNativePopup(
        string? title,
        string? message,
        string? cancelButtonTitle,
        string?[]? otherButtonTitles,
        SceneObject? nativePopupDelegate,
        bool setCancelable)
    {
        if (string.IsNullOrEmpty(cancelButtonTitle))
        {
            Log.Error("Utils: A Native Popup must have a cancel button.");
            return;
        }

        if (string.IsNullOrEmpty(title) && string.IsNullOrEmpty(message))
        {
            Log.Error("Utils: A Native Popup must have a title or a message.");
            return;
        }

        // An empty first title keeps its place, as a leading separator; later empty ones vanish.
        var otherTitles = (otherButtonTitles ?? []).Where((text, index) => index == 0 || !string.IsNullOrEmpty(text));
        var listens = nativePopupDelegate is { IsDestroyed: false }
            && nativePopupDelegate.Get<INativePopupListener>() is not null;
        Native.Alerts.ShowPopup(
            title ?? "",
            message ?? "",
            cancelButtonTitle,
            string.Join(NATIVE_POPUP_BUTTON_NAME_SEPARATOR, otherTitles),
            NATIVE_POPUP_BUTTON_NAME_SEPARATOR,
            listens ? nativePopupDelegate!.Name : "",
            setCancelable);
    }

    /// <summary>Takes back, unanswered, the system alerts that would answer an object that is going away.</summary>
    public static void CloseNativePopups(SceneObject listener) => Native.Alerts.ClosePopups(listener.Name);

    /// <summary>Erases everything the app has stored, on internal devices only.</summary>
    public static void ClearData()
    {
        if (IsInternalDevice())
            Native.Application.ClearAllData();
    }

    // The rest has an effect on Apple platforms only.
    public static void RequestReview() => Log.Info("RequestReview is only supported on iOS");

    public static void SetApplicationIconBadgeNumber(int number) =>
        Log.Info("SetApplicationBadgeNumber is only supported on iOS");

    public static void CloseStore()
    {
    }

    public static void ShowCustomPopup(int alignment, string message, SceneObject? listener)
    {
    }

    public static void DisableIdleTimer(bool isDisabled)
    {
    }

    public static void SendLogsToConsole(string tag, string message)
    {
    }
}
