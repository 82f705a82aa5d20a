/*
 * Runs the life of a web page above the app, from opening to close answer, through two static
 * callback tables. Opening applies the options, then the domain limits, and only then hands the
 * address to the worker. Answers return as text to HandleWebViewCallback, which runs the manager's
 * handlers in CallbackHandler.Native; these call the opener's own callbacks in
 * CallbackHandler.User. The close answer ends the cycle by resetting the open flag and emptying
 * the User table.
 */
using System.Globalization;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Native;
using Lullhour.Settings;
using PimsyStudios.NativeUtilities.NativeWebView;
using PimsyStudios.NativeUtilities.NativeWebView.Utilities;
using PimsyStudios.PimsyUI.Views.Dialogs;
using PimsyStudios.Telemetry;
using eKey = PimsyStudios.NativeUtilities.NativeWebView.Utilities.CallbackHandler.eKey;
using eType = PimsyStudios.NativeUtilities.NativeWebView.NativeWebViewOption.eType;
using Workers = PimsyStudios.NativeUtilities.NativeWebView.Utilities.Workers;

/// <summary>Opens pages above the app, and turns the web view's answers into the caller's callbacks.</summary>
internal sealed class NativeWebViewManager : SingletonComponent<NativeWebViewManager>
{
    public const string PRIVACY_POLICY_EVENT = "MainMenu_PrivacyPolicy";

    public NativeWebViewConfiguration? m_Configuration;

    /// <summary>True from an opening until the close answer.</summary>
    public bool IsWebViewOpen { get; private set; }

    /// <summary>The message by which the native side answers.</summary>
    public string CallbackMethodName => nameof(HandleWebViewCallback);

    /// <summary>
    /// Chosen at first use and then kept, so the native side must be installed by then, and one
    /// installed later is not picked up.
    /// </summary>
    private static Workers.INativeWebViewWorker Worker => field ??= NativeSide.Current.WebView is { } view
        ? new Workers.Android.NativeWebViewWorker(view)
        : new Workers.Default.NativeWebViewWorker();

    public static void NativeWebViewShowView(string url) => Instance.OpenNativeWebView(url);

    /// <summary>Opens a page; when it closes, the object of that name, if there is one, is sent the message.</summary>
    public static void NativeWebViewShowViewWithCallback(string objectName, string methodName, string url) =>
        Instance.OpenNativeWebView(
            url, NativeWebViewOption.OnClose(() => Stage.Find(objectName)?.SendMessage(methodName)));

    public static string GetCurrentURL() => Worker.GetCurrentURL();

    /// <summary>Opens a page in place of any that is open, whose callbacks stay unless new ones replace them.</summary>
    public void OpenNativeWebView(string url, params NativeWebViewOption?[] options)
    {
        var privacyPolicyUrl = SettingsInitializer.Configuration.GetUrl(SettingsConfiguration.eUrlType.PRIVACY_POLICY);
        // The length check keeps an empty address from counting as the privacy policy when none is
        // configured.
        if (privacyPolicyUrl.Length > 0 && string.Equals(privacyPolicyUrl, url, StringComparison.Ordinal))
            PimsyTelemetry.LogEvent(PRIVACY_POLICY_EVENT);

        // OfType drops null entries, so a caller may pass an option that is null.
        foreach (var option in options.OfType<NativeWebViewOption>())
            Apply(option);

        // The limits hold for the next opening only, so they are sent each time and before
        // OpenURL. With both lists filled, only the whitelist is sent.
        if (m_Configuration is { HasWhitelist: true })
            Worker.SetupDomainWhitelist(m_Configuration.Whitelist);
        else if (m_Configuration is { HasBlacklist: true })
            Worker.SetupDomainBlacklist(m_Configuration.Blacklist);

        Worker.OpenURL(url);
        IsWebViewOpen = true;
    }

    /// <summary>The native side's answer: the exact name, or the number, of a key.</summary>
    public void HandleWebViewCallback(string message)
    {
        // Parsing would also take a list of names, padded text and numbers that name no key.
        foreach (var key in Enum.GetValues<eKey>())
        {
            // "CLOSE" and "0" both run the close handler, "PAGE_LOAD" and "2" the load handler;
            // "close" or "00" matches nothing and is ignored.
            if (message == key.ToString() || message == ((int)key).ToString(CultureInfo.InvariantCulture))
                CallbackHandler.Native.Invoke(key);
        }
    }

    /// <summary>
    /// Also the message the native side sends when the view closes by itself, so that case too
    /// passes through the worker and ends in OnClosed.
    /// </summary>
    public void CloseCurrentWebView(string unused = "") => Worker.CloseView();

    public override void Clear()
    {
        base.Clear();
        // The table is static and outlives this component; entries left in it would make the
        // registrations in Initialize throw for the next one.
        CallbackHandler.Native.Clear();
    }

    protected override void Initialize()
    {
        base.Initialize();
        m_Configuration ??= DynamicConfiguration.Create<NativeWebViewConfiguration>();
        CallbackHandler.Native.Register(eKey.CLOSE, OnClosed);
        CallbackHandler.Native.Register(eKey.TIMEOUT, OnTimeout);
        CallbackHandler.Native.Register(eKey.PAGE_LOAD, () => CallbackHandler.User.Invoke(eType.PageLoadedCallback));
    }

    private static void Apply(NativeWebViewOption option)
    {
        switch (option.OptionType)
        {
            case eType.CloseCallback or eType.TimeoutCallback or eType.PageLoadedCallback
                when option.OptionValue is Action callback:
                CallbackHandler.User.Unregister(option);
                // Register throws on a key already taken, so the old callback is removed first;
                // this is how a new opening replaces the callbacks of a page still open.
                CallbackHandler.User.Register(option, callback);
                break;
            case eType.Javascript when option.OptionAs<string>() is { Length: > 0 } script:
                Worker.SetupPageLoadJavascript(script);
                break;
            case eType.IsScrollable:
                Worker.SetupAllowScrolling(option.OptionAs<bool>());
                break;
            case eType.IsZoomable:
                Worker.SetupAllowZooming(option.OptionAs<bool>());
                break;
        }
    }

    /// <summary>
    /// Does not close the page: it counts as open, and its callbacks stay registered, until a close
    /// answer comes.
    /// </summary>
    private static void OnTimeout()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = FlowManagerUtility.NO_INTERNET_POPUP_MSG_KEY,
            ConfirmButtonText = FlowManagerUtility.CONFIRM_BUTTON_MSG_KEY,
            IsCloseButtonActive = false,
        };
        dialog.Confirmed += NetworkReachabilityDialog.TriggerCloseFlowAction;
        dialog.ShowDialog();
        CallbackHandler.User.Invoke(eType.TimeoutCallback);
    }

    private void OnClosed()
    {
        // Runs before the table is emptied, which would otherwise lose this very callback.
        // Emptying it afterwards keeps this page's callbacks from answering for a later one.
        CallbackHandler.User.Invoke(eType.CloseCallback);
        IsWebViewOpen = false;
        CallbackHandler.User.Clear();
    }
}
