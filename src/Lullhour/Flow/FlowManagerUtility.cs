using Lullhour.Localization;
using Lullhour.Native;

namespace Lullhour.Flow;

/// <summary>Short ways to put a message before the user.</summary>
internal static class FlowManagerUtility
{
    public const string CONFIRM_BUTTON_MSG_KEY = "CONFIRM_BUTTON_MSG";
    public const string NO_INTERNET_POPUP_TITLE_KEY = "NO_INTERNET_POPUP_TITLE";
    public const string NO_INTERNET_POPUP_MSG_KEY = "NO_INTERNET_POPUP_MSG";
    public const string MESSAGE_BOX_POPUP_KEY = "GO_TO_MESSAGE_BOX";
    public const string MESSAGE_BOX_TEXT_KEY = "MESSAGE";
    public const string TITLE_MESSAGE_BOX_KEY = "TITLE";
    public const string YES_BUTTON_KEY = "YES_BUTTON";
    public const string NO_BUTTON_KEY = "NO_BUTTON";
    public const string YES_BUTTON_MSG = "YES";
    public const string NO_BUTTON_MSG = "NO";

    /// <summary>Opens the message box, which words its own button.</summary>
    public static void ShowMessageBox(string? message, string? title, string? buttonText) =>
        FlowManager.Instance.TriggerAction(
            MESSAGE_BOX_POPUP_KEY, new() { [MESSAGE_BOX_TEXT_KEY] = message, [TITLE_MESSAGE_BOX_KEY] = title });

    /// <summary>Says that the internet cannot be reached; a listener is told when the alert is closed.</summary>
    public static void ShowNoWifiPopup(SceneObject? listener = null) =>
        ShowNativePopup(NO_INTERNET_POPUP_TITLE_KEY, NO_INTERNET_POPUP_MSG_KEY, listener: listener);

    public static void ShowNativePopup(
        string titleKey, string messageKey, string buttonKey = CONFIRM_BUTTON_MSG_KEY, SceneObject? listener = null) =>
        Utils.ShowNativePopup(
            Localized(titleKey), Localized(messageKey), Localized(buttonKey), null, listener, setCancelable: true);

    private static string Localized(string key) =>
        LocalizationManager.Instance.GetLocalizedString(key) is { Length: > 0 } text ? text : key;
}
