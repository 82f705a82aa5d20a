/*
 * Runs one showing of the more-apps page. OnCreate loads the saved counts, registers for
 * connection changes and builds the overlay; ShowMoreAppsWebView then opens the native page and
 * starts the loading time-out. The page answers through HandleCommand, whose commands lead to a
 * link, a store or the close. When the configuration asks for a content gate, the chosen way out
 * waits in fields until OnContentAgeGateClosed takes it up. Once m_IsClosing is set it stays set,
 * and the error and gate paths turn back on it.
 */
using System.Collections;
using System.Globalization;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Native;
using Lullhour.Ui;
using Pimsy.UIComponents;
using PimsyStudios.AgeGates;
using PimsyStudios.PimsyUI.Views.Dialogs;
using PimsyStudios.Telemetry;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.CrossPromo;

/// <summary>
/// One showing of the more-apps page: it blocks the app beneath, turns the page's commands into actions, puts a
/// gate before every way out, and closes the page on errors, a time-out, a lost connection or the background.
/// </summary>
internal sealed class MoreAppsInterface : Component
{
    public const string CONTENT_VERIFICATION_ACTION = "GO_TO_MORE_APPS_CONTENT_VERIFICATION";
    public const string CONTENT_VERIFICATION_VIEW = "MORE_APPS_CONTENT_VERIFICATION";
    public const string DEFAULT_OVERLAY_PATH = "MoreAppsOverlayScreen";

    private const string DEPIMSY_TAG = "MoreApps";
    private const string COMMAND_PREFIX = "jcallback://";
    private const string BUTTON_PRESSED_KEY = "MORE_APPS_BUTTON_PRESSED";
    private const string DOWNLOAD_PRESSED_KEY = "MORE_APPS_DOWNLOAD_PRESSED";
    private const string ALREADY_VIEWED_KEY = "MORE_APPS_ALREADY_VIEWED";
    /// <summary>
    /// Event name, parameter name and save key in one: changing it would rename the telemetry and
    /// also forget that the event was sent.
    /// </summary>
    private const string FIRST_APP_DOWNLOADED = "MoreApps.FirstAppDownloaded";
    private const string NO_INTERNET_KEY = "NO_INTERNET_POPUP_MSG";
    private const string CONFIRM_KEY = "CONFIRM_BUTTON_MSG";
    /// <summary>
    /// In seconds. Telemetry reports it cast to int, so a fraction would be lost there.
    /// </summary>
    private const float LOADING_TIMEOUT = 15;

    private bool m_MoreAppsPageAlreadyViewed;
    /// <summary>
    /// Set by the page's "moreAppsLoaded" command; while it is set, a time-out that runs down does
    /// nothing.
    /// </summary>
    private bool m_IsMoreAppsViewLoaded;
    private bool m_IsMoreAppsWebViewInitialized;
    /// <summary>
    /// Marks an error that came while the gate was up, so that OnContentAgeGateClosed closes the
    /// page in place of going on.
    /// </summary>
    private bool m_IsHandlingError;
    private bool m_IsClosing;
    private int m_MoreAppsButtonTappedCount;
    private int m_DownloadButtonTappedCount;
    private bool m_FirstAppDLDataSent;
    /// <summary>
    /// Tells which of the stored values below count: m_OpenUrl for OpenNativeWebView, the two store
    /// values for OpenStore. It is not reset after a gate, so whoever raises the gate must set it
    /// first.
    /// </summary>
    private PostAgeGateActionType m_PostContentAgeGateAction;
    private string m_OpenUrl = "";
    private string m_StorePreviewAppId = "";
    private string m_StorePreviewActionUrl = "";
    /// <summary>
    /// Stays null when the overlay could not be built; the page then runs without it.
    /// </summary>
    private SceneObject? m_TouchBlocker;
    private Coroutine? m_LoadingTimeout;

    /// <summary>What the content gate's success leads to.</summary>
    public enum PostAgeGateActionType
    {
        None = 0,
        OpenNativeWebView = 1,
        OpenStore = 2,
    }

    public bool IsClosing => m_IsClosing;

    /// <summary>
    /// Null while there is no manager, so that calls through it fall away and Instance is not
    /// touched.
    /// </summary>
    private static MoreAppsManager? Manager => MoreAppsManager.IsInstanceNull ? null : MoreAppsManager.Instance;

    private static MoreAppsConfiguration? Configuration => Manager?.Configuration;

    /// <summary>
    /// Pauses through the manager before the page appears; hiding and closing both undo the pause
    /// after the page is gone.
    /// </summary>
    public static void ShowWebView()
    {
        Manager?.Pause(true);
        MoreAppsAndroid.ShowMoreAppsWebView();
    }

    /// <summary>
    /// Keeps the native page for a later ShowWebView, as the content gate needs;
    /// CloseMoreAppsWebView is for the end of the showing.
    /// </summary>
    public static void HideMoreAppsWebView()
    {
        MoreAppsAndroid.HideMoreAppsWebView();
        Manager?.Pause(false);
    }

    public static void CloseMoreAppsWebView()
    {
        MoreAppsAndroid.CloseMoreAppsWebView();
        Manager?.Pause(false);
    }

    /// <summary>Shows the page, opening it on the native side the first time.</summary>
    public void ShowMoreAppsWebView()
    {
        m_TouchBlocker?.SetActive(true);
        if (m_IsClosing)
            return;

        // An earlier countdown is stopped first, or it would run down during this showing and
        // close the page too soon.
        m_LoadingTimeout?.Stop();
        m_LoadingTimeout = StartCoroutine(StartLoadingTimeout());
        if (m_IsMoreAppsWebViewInitialized)
        {
            ShowWebView();
            return;
        }

        var (address, isCaching) = (Manager?.ContentURL ?? "", Configuration?.WebViewCaching ?? false);
        MoreAppsAndroid.OpenMoreAppsWebView(Object.Name, address, isCaching);
        // From here on, further calls only bring the existing page back and do not load the
        // address again.
        m_IsMoreAppsWebViewInitialized = true;
    }

    /// <summary>
    /// Ends the showing: the page closes and the app gets its sound back. Only the first call does so; a later one
    /// can still destroy what was left.
    /// </summary>
    public void CloseMoreApps(bool destroyInstantly)
    {
        if (m_IsClosing)
        {
            if (destroyInstantly)
                Object.Destroy();
            return;
        }

        Manager?.LogTelemetryEventWithLocation("MoreApps.PageExit", null, ignoreWhitelist: true);
        // Set before the calls below, so that one of them leading back here finds the page closing
        // and does not report the end twice.
        m_IsClosing = true;
        m_LoadingTimeout?.Stop();
        CloseMoreAppsWebView();
        Manager?.MoreAppsFinishedCallback();
        if (destroyInstantly)
            Object.Destroy();
        else
            m_TouchBlocker?.SetActive(false);
    }

    /// <summary>A command from the page, with or without its "jcallback://".</summary>
    public void HandleCommand(string command)
    {
        var text = command.StartsWith(COMMAND_PREFIX, StringComparison.Ordinal)
            ? command[COMMAND_PREFIX.Length..]
            : command;
        var segments = text.Split('/');
        // Text that is no command is dropped without a log entry; only an unknown command is
        // logged.
        if (segments.Length < 2 || segments[0] != "command")
            return;

        switch (segments[1], segments.Length)
        {
            case ("moreAppsLoaded", _):
                HandleCommandLoaded();
                break;
            case ("openStorePreview", 4):
                // Counted before the address is checked, so a tap whose address is refused counts
                // as well.
                SendTelemetryDownloadButtonPressed();
                PimsyTelemetry.LogEvent("MoreApps.AppStoreRequested", null, ignoreWhitelist: true);
                HandleCommandOpenStore(segments[2], Uri.UnescapeDataString(segments[3]));
                break;
            case ("close", _):
                // "close" alone destroys the object, and so does "close/true"; "close/false" or an
                // unreadable flag leaves it in place with its overlay switched off.
                var destroy = segments.Length < 3 || (bool.TryParse(segments[2].Trim(), out var flag) && flag);
                HandleCommandClose(destroy);
                break;
            case ("moreAppsError", _):
                HandleCommandError();
                break;
            case ("openUrl", 3):
                HandleCommandOpenUrl(Uri.UnescapeDataString(segments[2]));
                break;
            default:
                Depimsy.LogWarning(DEPIMSY_TAG, "Unkown command: " + text);
                break;
        }
    }

    /// <summary>The user gave up waiting for the page.</summary>
    public void SpinnerCancel(string unused)
    {
        Utils.ShowSpinner(false, false, "");
        CloseMoreApps(true);
    }

    public void InternetStatusChange(bool isReachable)
    {
        // Only the loss of the connection matters; its return changes nothing.
        if (!isReachable)
            HandleMoreAppsError();
    }

    public void HandleCommandOpenUrl(string address)
    {
        if (!IsWayOut(address, out var uri))
            return;

        // The address and the action are stored before the gate opens, because its closing
        // callback reads them.
        if (Configuration?.UseContentAgeGate == true)
        {
            (m_OpenUrl, m_PostContentAgeGateAction) = (uri.AbsoluteUri, PostAgeGateActionType.OpenNativeWebView);
            ShowContentAgeGate();
        }
        else
        {
            OpenNativeWebView(uri.AbsoluteUri);
        }
    }

    public void OpenNativeWebView(string address)
    {
        // Without a connection the user gets a message, and the more-apps page stays open.
        if (PimsyInternetReachability.Instance.IsInternetReachable)
            NativeWebViewManager.NativeWebViewShowView(address);
        else
            ShowMessageBox(LocalizedTextUtility.GetLocalizedText(NO_INTERNET_KEY, NO_INTERNET_KEY));
    }

    public void ShowMessageBox(string message)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = false,
            MessageText = message,
            ConfirmButtonText = LocalizedTextUtility.GetLocalizedText(CONFIRM_KEY, CONFIRM_KEY),
        };
        dialog.Confirmed += () => DialogBuilder.TriggerFlowAction(FlowManager.FLOW_ACTION_CLOSE);
        dialog.ShowDialog();
    }

    /// <summary>Closes the page on a failure, after its gate when that is up; nothing once it is closing.</summary>
    public void HandleMoreAppsError()
    {
        if (m_IsClosing)
            return;

        // While the gate is up, the page is not closed directly. The flag is set before the gate
        // is told to close, since the gate's callback reads it to finish the closing and show the
        // message.
        if (FlowManager.Instance.CurrentViewNode?.Key == CONTENT_VERIFICATION_VIEW)
        {
            m_IsHandlingError = true;
            FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);
            return;
        }

        CloseMoreApps(true);
        ShowErrorMessage();
    }

    /// <summary>
    /// Does not look for a gate or for a page that is already closing, so the message is shown in
    /// either case.
    /// </summary>
    public void HandleMoreAppsErrorInCurrentView()
    {
        CloseMoreApps(true);
        ShowErrorMessage();
    }

    public void SendTelemetryMoreAppsButtonPressed()
    {
        m_MoreAppsButtonTappedCount++;
        SaveManager.Instance.Save(BUTTON_PRESSED_KEY, m_MoreAppsButtonTappedCount);
        PimsyTelemetry.SetUserProperty("MoreApps_ButtonTapped", Decimal(m_MoreAppsButtonTappedCount));
    }

    public void SendTelemetryDownloadButtonPressed()
    {
        m_DownloadButtonTappedCount++;
        SaveManager.Instance.Save(DOWNLOAD_PRESSED_KEY, m_DownloadButtonTappedCount);
        PimsyTelemetry.SetUserProperty("MoreApps_DownloadTapped", Decimal(m_DownloadButtonTappedCount));
    }

    protected override void OnCreate()
    {
        // Both counts must be loaded before the press is counted below. With 4 saved, this showing
        // saves 5; counted first, it would save 1 and lose the history.
        m_MoreAppsButtonTappedCount = SaveManager.Instance.Load(BUTTON_PRESSED_KEY, 0);
        m_DownloadButtonTappedCount = SaveManager.Instance.Load(DOWNLOAD_PRESSED_KEY, 0);
        PimsyInternetReachability.Instance.RegisterCallback(InternetStatusChange);
        Manager?.MoreAppsOpeningCallback();
        SendTelemetryMoreAppsButtonPressed();
        m_MoreAppsPageAlreadyViewed = SaveManager.Instance.Load(ALREADY_VIEWED_KEY, false);
        Manager?.HideMoreAppsButtonImmediately(false);
        CreateOverlay();
        m_FirstAppDLDataSent = SaveManager.Instance.Load(FIRST_APP_DOWNLOADED, false);
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
            return;

        // Set before the closing, so that the flag already stands when CloseMoreApps calls the
        // manager's MoreAppsFinishedCallback.
        Manager?.WebViewLostFocus = true;
        CloseMoreApps(true);
    }

    protected override void OnDestroy()
    {
        // Covers an object destroyed without CloseMoreApps: a gate that closes later then finds
        // the page closing and does nothing.
        m_IsClosing = true;
        StopAllCoroutines();
        // The connection callback registered in OnCreate is taken back, so that it no longer
        // reaches a destroyed page.
        if (!PimsyInternetReachability.IsInstanceNull)
            PimsyInternetReachability.Instance.UnRegisterCallback(InternetStatusChange);
    }

    /// <summary>
    /// Culture-independent, so that telemetry gets the same digits on every device.
    /// </summary>
    private static string Decimal(int count) => count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Only an absolute web or store address leaves the page: never a file or a path.</summary>
    private static bool IsWayOut(string address, out Uri uri)
    {
        // Uri turns the scheme to lower case, so "HTTPS" passes too. When this fails, the out
        // value may be null, and callers use it only after true.
        if (Uri.TryCreate(address, UriKind.Absolute, out uri!) && uri.Scheme is "http" or "https" or "market")
            return true;

        Depimsy.LogWarning(DEPIMSY_TAG, "The page asked to open an address that leads to no web page or store.");
        return false;
    }

    private void CreateOverlay()
    {
        var path = Manager?.CustomOverlayPath is { Length: > 0 } custom ? custom : DEFAULT_OVERLAY_PATH;
        if (Resources.Load<Template>(path)?.Build() is not { } overlay)
        {
            Depimsy.LogError(DEPIMSY_TAG, "Overlay prefab is null");
            return;
        }

        overlay.SetParent(Object);
        var z = CameraManager.Instance.GUICamera?.Transform.Position.Z ?? 0;
        // One unit from the camera, on the side towards zero: a camera at -10 puts the overlay at
        // -9, one at 5 puts it at 4. A camera at 0, or none, gives -1.
        overlay.Transform.Position = new Vector3(0, 0, z < 0 ? z + 1 : z - 1);
        m_TouchBlocker = overlay;
    }

    private IEnumerator StartLoadingTimeout()
    {
        yield return Wait.Seconds(LOADING_TIMEOUT);
        // Reached when a page that had loaded earlier is shown again: it sends no second
        // "moreAppsLoaded" that this relies on, and the countdown ends quietly.
        if (m_IsMoreAppsViewLoaded)
            yield break;

        Manager?.LogTelemetryEventWithLocation(
            "MoreApps.PageTimeout",
            new Dictionary<string, string> { ["Timeout"] = Decimal((int)LOADING_TIMEOUT) },
            ignoreWhitelist: false);
        HandleMoreAppsError();
    }

    private void ShowErrorMessage() => ShowMessageBox(LocalizedTextUtility.GetLocalizedText(NO_INTERNET_KEY, ""));

    private void HandleCommandClose(bool destroyInstantly)
    {
        m_IsMoreAppsViewLoaded = false;
        CloseMoreApps(destroyInstantly);
    }

    private void HandleCommandLoaded()
    {
        // The flag is saved, so the unique view is reported once for the saved data, while
        // "MoreApps.PageView" below is sent at each loading.
        if (!m_MoreAppsPageAlreadyViewed)
        {
            m_MoreAppsPageAlreadyViewed = true;
            SaveManager.Instance.Save(ALREADY_VIEWED_KEY, true);
            Manager?.LogTelemetryEventWithLocation("MoreApps.PageUniqueView", null, ignoreWhitelist: true);
        }

        Manager?.LogTelemetryEventWithLocation("MoreApps.PageView", null, ignoreWhitelist: true);
        m_IsMoreAppsViewLoaded = true;
        m_LoadingTimeout?.Stop();
    }

    private void HandleCommandError()
    {
        HandleMoreAppsError();
        PimsyTelemetry.LogEvent("MoreApps.PageError");
    }

    private void HandleCommandOpenStore(string appId, string address)
    {
        PimsyTelemetry.LogEvent(
            "MoreApps.DownloadTapped", new Dictionary<string, string> { ["AppClickedOn"] = appId }, ignoreWhitelist: true);
        // A refused address opens nothing, yet the taps before and after this block are still
        // logged.
        if (IsWayOut(address, out var uri))
        {
            if (Configuration?.UseContentAgeGate == true)
            {
                (m_StorePreviewAppId, m_StorePreviewActionUrl) = (appId, uri.AbsoluteUri);
                m_PostContentAgeGateAction = PostAgeGateActionType.OpenStore;
                ShowContentAgeGate();
            }
            else
            {
                OpenStore(appId, uri.AbsoluteUri);
            }
        }

        Manager?.LogTelemetryEventWithLocation("MoreApps.PageTapped", null, ignoreWhitelist: true);
    }

    private void ShowContentAgeGate()
    {
        // Hidden and not closed, so that OnContentAgeGateClosed can show the same page again;
        // hiding also ends the manager's pause while the gate is up.
        HideMoreAppsWebView();
        FlowManager.Instance.TriggerAction(CONTENT_VERIFICATION_ACTION, new ParameterMap
        {
            [AgeGateParameters.CLOSED_ACTION] = (Action<eResult>)OnContentAgeGateClosed,
            [AgeGateParameters.SHOW_NOTE_MESSAGE] = true,
            [AgeGateParameters.MAX_ATTEMPTS] = 2,
            [AgeGateParameters.FIRING_LOCATION] = "MoreApps",
        });
        // The overlay stands aside for the gate and is switched on again when the page returns.
        m_TouchBlocker?.SetActive(false);
    }

    private void OnContentAgeGateClosed(eResult result)
    {
        if (m_IsClosing)
            return;

        // Comes before the check of the last view, so that a waiting error closes the page
        // whichever view was active.
        if (m_IsHandlingError)
        {
            CloseMoreApps(true);
            ShowErrorMessage();
            return;
        }

        if (FlowManager.Instance.LastActiveViewKey != CONTENT_VERIFICATION_VIEW)
            return;

        // Only a failed gate ends the showing. A result that is neither failure nor success brings
        // the page back and opens nothing.
        if (result == eResult.FAILED)
        {
            CloseMoreApps(true);
            return;
        }

        // OpenStore closes the page itself, so the check after it ends the method here and the
        // page is not shown again.
        if (result == eResult.SUCCESS && m_PostContentAgeGateAction == PostAgeGateActionType.OpenStore)
        {
            OpenStore(m_StorePreviewAppId, m_StorePreviewActionUrl);
            if (m_IsClosing)
                return;
        }

        // The page comes back before a link opens above it: pausing the app again would freeze the link's fade-in.
        m_TouchBlocker?.SetActive(true);
        ShowWebView();
        if (result != eResult.SUCCESS)
            return;

        if (m_PostContentAgeGateAction == PostAgeGateActionType.OpenNativeWebView)
            OpenNativeWebView(m_OpenUrl);
        else if (m_PostContentAgeGateAction == PostAgeGateActionType.None)
            Depimsy.LogWarning(DEPIMSY_TAG, "No PostAgeGateAction specified");
    }

    /// <summary>Opens the store, and tells of it only when something did open.</summary>
    private void OpenStore(string appId, string address)
    {
        MoreAppsAndroid.SendToAnalytics();
        // Closing first ends the pause and reports the finish before the store is opened; the
        // answer arrives later and needs only the manager and this object's fields.
        CloseMoreApps(true);
        if (Manager is null || Configuration?.EnableStorePreview == true)
            Utils.OpenStore(appId, address, true, isOpened => OnStoreAnswered(address, isOpened));
        else
            Utils.OpenUrl(address, isOpened => OnStoreAnswered(address, isOpened));
    }

    /// <summary>The system's word on the store, which comes frames later, when the page may already be gone.</summary>
    private void OnStoreAnswered(string address, bool isOpened)
    {
        // Nothing is reported for a store that did not open, and the first-download event stays
        // available for a later attempt.
        if (!isOpened)
            return;

        // Sent once for the saved data: OnCreate loads the flag, and it is saved here as soon as
        // the event is out.
        if (!m_FirstAppDLDataSent)
        {
            Manager?.LogTelemetryEventWithLocation(
                FIRST_APP_DOWNLOADED,
                new Dictionary<string, string> { [FIRST_APP_DOWNLOADED] = address },
                ignoreWhitelist: true);
            PimsyTelemetry.SetUserProperty("MoreApps_FirstAppDL", address);
            m_FirstAppDLDataSent = true;
            SaveManager.Instance.Save(FIRST_APP_DOWNLOADED, true);
        }

        Manager?.LogTelemetryEventWithLocation("MoreApps.PageServed", null, ignoreWhitelist: true);
        PimsyTelemetry.LogEvent("MoreApps.AppStoreShown", null, ignoreWhitelist: true);
        PimsyTelemetry.LogEvent("MoreApps.LeftApp", null, ignoreWhitelist: true);
    }
}
