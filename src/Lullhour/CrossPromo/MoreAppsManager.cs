/*
 * Runs the more-apps page and the state shared with the button as one manager, created on first
 * use of Instance and set up by Initialize. Initialize loads the document, whose server answer
 * starts the picture downloads; their end, like a returning connection, replays the last button
 * request. A tap enters at OpenMoreApps, which goes through the age gate if the document asks for
 * it and leads to ShowMoreAppsWebView or MoreAppsFinishedCallback. Showing the page turns Pause
 * on, and Pause(false) gives the app back. The finished callback starts the timer, driven by
 * OnFrame, that asks for the button again.
 */
using System.Collections;
using System.Globalization;
using Lullhour.App;
using Lullhour.Audio;
using Lullhour.Flow;
using Lullhour.Localization;
using Lullhour.Native;
using Lullhour.Settings;
using PimsyStudios.AgeGates;
using PimsyStudios.Telemetry;
using PimsyStudios.Voiceovers;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.CrossPromo;

/// <summary>
/// Opens the page of the maker's other apps, behind a gate when the document asks, and keeps the app paused and
/// silent while it is up; loads the button's pictures whenever the server answers or the internet comes back.
/// </summary>
internal sealed partial class MoreAppsManager : SubjectObserver
{
    public const string DEFAULT_BUTTON_PREFAB_PATH = "Prefabs/MoreApps/MoreAppsButton";
    public const string BUTTON_VERIFICATION_ACTION = "GO_TO_MORE_APPS_BUTTON_VERIFICATION";
    public const string BUTTON_VERIFICATION_VIEW = "MORE_APPS_BUTTON_VERIFICATION";

    private const string DEPIMSY_TAG = "MoreApps";
    private const string BUTTON_TAPPED_EVENT = "MoreApps.ButtonTapped";
    private const string APP_TAPPED_EVENT = "MoreApps.{0}_Tapped";
    private const string INTERFACE_OBJECT_NAME = "MoreAppsInterface";
    private const string LOCATION_PARAMETER = "location";

    private static MoreAppsManager? m_Instance;

    private readonly MoreAppsTextureProvider m_TextureProvider = new();
    private MoreAppsConfiguration? m_Configuration;
    private MoreAppsInterface? m_MoreAppsInterface;
    private Timer? m_TappedTimeoutTimer;
    /// <summary>
    /// Meaningful only while m_HoldsPause is true: it records whether the app was already paused
    /// before the page's own pause, in which case Pause(false) leaves it paused.
    /// </summary>
    private bool m_AppWasPaused;

    /// <summary>Whether the page's own pause is on, so that a second opening does not take it for the app's.</summary>
    private bool m_HoldsPause;

    private Action? m_OnPaused;
    private Action? m_OnResumed;
    private Action? m_MoreAppsTappedCallback;
    private Action? m_MoreAppsOpeningCallback;
    private Action? m_MoreAppsFinishedCallback;

    public static MoreAppsManager Instance => m_Instance ??= Create();

    public static bool IsInstanceNull => m_Instance is null;

    public static bool Initialized { get; private set; }

    public MoreAppsConfiguration? Configuration => m_Configuration;

    public bool UseUnscaledTime { get; private set; }

    public string CustomOverlayPath { get; private set; } = "";

    /// <summary>Set when the app went to the background under the page; nothing clears it.</summary>
    public bool WebViewLostFocus { get; set; }

    public string ViewLocation { get; set; } = "";

    /// <summary>
    /// The field keeps its reference after the page is destroyed, so a null check alone would not
    /// tell whether the page is up.
    /// </summary>
    public bool IsMoreAppsWebViewShowing => m_MoreAppsInterface is { IsDestroyed: false };

    public MoreAppsTextureProvider TextureProvider => m_TextureProvider;

    /// <summary>The page's address in the current language; empty without a document.</summary>
    public string ContentURL => m_Configuration is null ? "" : GetContentUrl(m_Configuration.ContentUrl);

    public event Action OnPaused
    {
        add => DelegateExtensions.AddOnce(ref m_OnPaused, value);
        remove => DelegateExtensions.Remove(ref m_OnPaused, value);
    }

    public event Action OnResumed
    {
        add => DelegateExtensions.AddOnce(ref m_OnResumed, value);
        remove => DelegateExtensions.Remove(ref m_OnResumed, value);
    }

    public event Action OnMoreAppsTapped
    {
        add => DelegateExtensions.AddOnce(ref m_MoreAppsTappedCallback, value);
        remove => DelegateExtensions.Remove(ref m_MoreAppsTappedCallback, value);
    }

    public event Action OnMoreAppsOpening
    {
        add => DelegateExtensions.AddOnce(ref m_MoreAppsOpeningCallback, value);
        remove => DelegateExtensions.Remove(ref m_MoreAppsOpeningCallback, value);
    }

    public event Action OnMoreAppsFinished
    {
        add => DelegateExtensions.AddOnce(ref m_MoreAppsFinishedCallback, value);
        remove => DelegateExtensions.Remove(ref m_MoreAppsFinishedCallback, value);
    }

    public static string GetActiveLanguageTag() => LocalizationManager.Instance.Language;

    /// <summary>
    /// The order is the search order of GetContentUrl, which skips empty entries.
    /// </summary>
    public static List<string> GetFallbackLocaleIdentifiers()
    {
        var localization = LocalizationManager.Instance;
        return
        [
            localization.Language, localization.BaseLanguage, localization.BaseLanguageFallback,
            localization.DefaultLanguage,
        ];
    }

    /// <summary>The address for the current language, else for the first of its fallbacks that has one.</summary>
    public static string GetContentUrl(Hashtable? urls)
    {
        if (urls is not { Count: > 0 })
        {
            Depimsy.LogError(DEPIMSY_TAG, "ContentUrl not found; check MoreApps.json.");
            return "";
        }

        var language = GetActiveLanguageTag();
        // The key's presence decides, so a null value under it gives an empty string and no
        // fallback is tried.
        if (urls.ContainsKey(language))
        {
            var url = $"{urls[language]}";
            Depimsy.LogFormat(DEPIMSY_TAG, "MoreApps ContentURL for language {0} is {1}.", language, url);
            return url;
        }

        Depimsy.LogErrorFormat(DEPIMSY_TAG, "ContentUrl not found for the language: {0}", language);
        // The list begins with the language that just missed, which ContainsKey passes over again.
        // If Language is "fr-CA", BaseLanguage is "fr" and only "fr" has an entry, the second pass
        // returns its address.
        foreach (var identifier in GetFallbackLocaleIdentifiers())
        {
            if (identifier.Length == 0 || !urls.ContainsKey(identifier))
                continue;

            var url = $"{urls[identifier]}";
            Depimsy.LogErrorFormat(DEPIMSY_TAG, "Falling back to the ContentUrl of {0}: {1}", identifier, url);
            return url;
        }

        return "";
    }

    /// <summary>Sets the module up; only the first call counts.</summary>
    public void Initialize(string buttonPrefabPath, bool useUnscaledTime)
    {
        if (Initialized)
            return;

        if (m_Configuration is null)
        {
            MoreAppsConfiguration.CheckImageHost();
            m_Configuration = DynamicConfiguration.Create<MoreAppsConfiguration>();
            // Subscribed before Load, so that an answer arriving during the call still starts the
            // downloads.
            m_Configuration.ServerResponseReceived += InitiateDownload;
            m_Configuration.Load();
        }

        PimsyInternetReachability.Instance.RegisterCallback(InternetStatusChange);
        UseUnscaledTime = useUnscaledTime;
        // The length that counts is given later, when MoreAppsFinishedCallback passes the
        // location's TappedTimeout to Start.
        m_TappedTimeoutTimer = new Timer(0, useUnscaledTime);
        m_TappedTimeoutTimer.m_OnDone += OnTappedTimeoutTimerDone;
        m_ButtonPrefabPath = buttonPrefabPath;
        Initialized = true;
        // On 2x hardware a processor with the button's resolution as its size joins the provider's
        // list, which is applied to each picture before it is stored.
        if (HardwareManager.Instance.IsRunning2xResolution)
        {
            var side = MoreAppsButton.GetButtonResolution();
            m_TextureProvider.PostProcessors.Add(new BicubicTexture2DProcessor { Size = new Vector2(side.X, side.Y) });
        }
    }

    public void SetCustomOverlayPath(string path) => CustomOverlayPath = path;

    /// <summary>A tap on a way to the page: it is told of, then the page opens if it can.</summary>
    public void OpenMoreApps()
    {
        MoreAppsTappedCallback();
        if (!PimsyInternetReachability.Instance.IsInternetReachable)
        {
            // Whoever stopped listening to taps at the tap must hear that nothing is open.
            MoreAppsFinishedCallback();
            return;
        }

        if (m_Configuration?.UseButtonAgeGate != true)
        {
            ShowMoreAppsWebView();
            return;
        }

        // The outcome comes back through OnButtonAgeGateClosed, which opens the page or reports it
        // finished.
        FlowManager.Instance.TriggerAction(BUTTON_VERIFICATION_ACTION, new ParameterMap
        {
            [AgeGateParameters.CLOSED_ACTION] = (Action<eResult>)OnButtonAgeGateClosed,
        });
    }

    /// <summary>Opens the page now, in place of any earlier one.</summary>
    public void ShowMoreAppsWebView()
    {
        // The event name is built from the picture's key: "a/b" is logged as
        // "MoreApps.a_b_Tapped". A key without a slash, like a missing button, logs nothing.
        if (m_MoreAppsButton?.GetCurrentImage() is { Length: > 0 } key && key.Split('/') is { Length: > 1 } parts)
        {
            LogTelemetryEventWithLocation(
                string.Format(CultureInfo.InvariantCulture, APP_TAPPED_EVENT, string.Join('_', parts)),
                null,
                ignoreWhitelist: true);
        }

        Pause(true);
        if (m_MoreAppsInterface is { IsDestroyed: false } earlier)
            earlier.Object.Destroy();

        m_MoreAppsInterface = Stage.Persist(new SceneObject(INTERFACE_OBJECT_NAME)).Add(new MoreAppsInterface());
        m_MoreAppsInterface.ShowMoreAppsWebView();
    }

    /// <summary>Silences and pauses the app under the page, or gives it back what it had.</summary>
    public void Pause(bool pause)
    {
        var audio = AudioManager.Instance;
        if (pause)
        {
            // Taking the pause twice must not overwrite m_AppWasPaused: for a running app the
            // first call stores false, and a second would read the page's own pause and store
            // true, leaving the app paused after the page.
            if (!m_HoldsPause)
            {
                m_AppWasPaused = PauseManager.Instance.IsPaused;
                if (!m_AppWasPaused)
                    PauseManager.Instance.Pause();
                m_HoldsPause = true;
            }

            audio?.MuteMusic(true);
            audio?.MuteSFX(true);
            audio?.EnableVO(false);
            if (!VoiceoverManager.IsInstanceNull)
                VoiceoverManager.Instance.IsEnabled = false;
            m_OnPaused?.Invoke();
            return;
        }

        // An app that was already paused gets no Resume, nor does a call without a matching
        // Pause(true).
        if (m_HoldsPause && !m_AppWasPaused)
            PauseManager.Instance.Resume();
        m_HoldsPause = false;
        // Sound goes back to the user's preferences, not to a remembered state, so a change made
        // to them meanwhile takes effect here.
        audio?.MuteMusic(!UserPreferences.MusicEnabled);
        audio?.MuteSFX(!UserPreferences.SoundEffectsEnabled);
        if (UserPreferences.VoiceoversEnabled)
            audio?.EnableVO(true);
        if (!VoiceoverManager.IsInstanceNull)
            VoiceoverManager.Instance.IsEnabled = UserPreferences.VoiceoversEnabled;
        m_OnResumed?.Invoke();
    }

    public void MoreAppsOpeningCallback() => m_MoreAppsOpeningCallback?.Invoke();

    /// <summary>The page has closed, or its gate was not passed.</summary>
    public void MoreAppsFinishedCallback()
    {
        // Listeners run before the entry is read, so one that calls HideMoreAppsButton empties it
        // and no timer starts. Otherwise OnTappedTimeoutTimerDone asks for the button again after
        // TappedTimeout, if its view is still current.
        m_MoreAppsFinishedCallback?.Invoke();
        if (!m_LocationEntry.Equals(MoreAppsConfig.LocationEntry.Empty))
            m_TappedTimeoutTimer?.Start(m_LocationEntry.TappedTimeout);
    }

    /// <summary>The picture of a key, once it has been downloaded.</summary>
    /// <exception cref="ArgumentNullException">There is no key.</exception>
    public Texture? GetTexture(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The provider stores pictures by full address, so the key is expanded first; null means
        // that no picture is stored for it.
        return m_TextureProvider.GetTextureForUri(MoreAppsConfiguration.ExpandToUri(key));
    }

    /// <summary>Logs an event with the button's location, when there is one.</summary>
    public void LogTelemetryEventWithLocation(string name, Dictionary<string, string>? parameters, bool ignoreWhitelist)
    {
        if (m_LocationCache.Length > 0)
        {
            // A dictionary handed in is changed in place, and a location already in it is
            // replaced; without a stored location the parameters go on untouched, null included.
            parameters ??= [];
            parameters[LOCATION_PARAMETER] = m_LocationCache;
        }

        PimsyTelemetry.LogEvent(name, parameters, ignoreWhitelist);
    }

    public void InitiateDownload(DynamicConfiguration configuration)
    {
        // A different kind of configuration or a missing list starts nothing. When no request is
        // left running, as with an empty list, Download calls OnDownloadsComplete before it
        // returns.
        if (configuration is MoreAppsConfiguration { TextureUris: { } uris })
            m_TextureProvider.Download(uris, OnDownloadsComplete);
    }

    public void InternetStatusChange(bool isReachable)
    {
        if (!isReachable)
        {
            // Passing false keeps the stored request, which the replay below needs once the
            // connection is back.
            HideMoreAppsButtonImmediately(false);
            return;
        }

        if (m_Configuration is not null)
            InitiateDownload(m_Configuration);
        // ShouldShow refuses while downloads run, so this shows the button only if the ones just
        // started have already ended; otherwise OnDownloadsComplete does it.
        ShowMoreAppsButtonFromCache();
    }

    protected override void OnFrame() => m_TappedTimeoutTimer?.Update();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The registered callbacks hold this manager, so leaving them in place would have a
        // destroyed manager answer connection and server events.
        if (!PimsyInternetReachability.IsInstanceNull)
            PimsyInternetReachability.Instance.UnRegisterCallback(InternetStatusChange);
        if (m_Configuration is not null)
            m_Configuration.ServerResponseReceived -= InitiateDownload;
        (m_MoreAppsButton, m_MoreAppsButtonObject, m_MoreAppsInterface) = (null, null, null);
        (m_OnPaused, m_OnResumed) = (null, null);
        // Only the manager that Instance holds clears the field; the next use of Instance then
        // creates a new one.
        if (m_Instance == this)
            m_Instance = null;
    }

    private static MoreAppsManager Create() =>
        Stage.Persist(new SceneObject(nameof(MoreAppsManager))).Add(new MoreAppsManager());

    /// <summary>The pictures are in: a button asked for meanwhile can show now.</summary>
    private void OnDownloadsComplete() => ShowMoreAppsButtonFromCache();

    private void MoreAppsTappedCallback()
    {
        LogTelemetryEventWithLocation(BUTTON_TAPPED_EVENT, null, ignoreWhitelist: false);
        m_MoreAppsTappedCallback?.Invoke();
    }

    private void OnButtonAgeGateClosed(eResult result)
    {
        // An answer that comes when another view was the last active one is dropped: the page does
        // not open and listeners are not told.
        if (FlowManager.Instance.LastActiveViewKey != BUTTON_VERIFICATION_VIEW)
            return;

        // Any result but SUCCESS counts as finished, so listeners who reacted to the tap still
        // hear the end.
        if (result == eResult.SUCCESS)
            ShowMoreAppsWebView();
        else
            MoreAppsFinishedCallback();
    }
}
