using System.Collections;
using Lullhour.Ads;

namespace Lullhour.Tools;

/// <summary>
/// A tester's tool in a scene of its own: pick a mode and the app whose documents the server should serve, wait while
/// advertising starts, then preload and show advertisements at chosen locations, through the helper's rules or
/// straight at one network's wrapper.
/// </summary>
internal sealed class AdsDebugManager : Component
{
    public const string CONFIGS_TO_DOWNLOAD = "configstodownload";
    public const string REWARD = "Reward";
    public const string INTERSTITIAL = "Interstitial";
    public const string PANEL_OPEN_ANIMATION = "PanelOpen";
    public const string PANEL_CLOSE_ANIMATION = "PanelClose";
    public const string DS_OPEN_ANIMATION = "DSOpen";
    public const string DS_CLOSE_ANIMATION = "DSClose";

    private const string RECENT_FILE = "/RecentSearch.json";
    private const string APP_NAMES_KEY = "AppNames";
    private const int MAX_RECENT_NAMES = 8;
    private const float SPINNER_SCALE = 1.3f;
    private const float SPINNER_SPEED = 3;

    public required Button m_QuitButton;
    public required Button m_AdsPanelButton;
    public required EventSystem m_EventSystem;
    public required RectTransform m_Spinner;
    public required SceneObject m_LoadingText;
    public required SceneObject m_AdsPanel;
    public required SceneObject m_DataServerPanel;
    public required ModeSelection m_ModeSelection;

    private static AdsDebugManager? m_Instance;

    private readonly List<string> m_LocationNames = [];
    private List<string> m_RecentAppNames = [];
    private BaseDebuggerUI? m_CurrentPanel;
    private Tween? m_SpinnerTween;
    private bool m_IsInitialized;
    private bool m_IsAppChosen;
    private bool m_IsSpinnerRunning;

    /// <summary>Raised once advertising has started and the ads panel is open.</summary>
    public event Action? OnAdsDebuggerReady;

    /// <summary>Raised when the debugger has closed.</summary>
    public static event Action? OnClosed;

    /// <summary>The debugger of the loaded scenes, if one is there.</summary>
    public static AdsDebugManager? Instance => m_Instance is { IsDestroyed: false }
        ? m_Instance
        : m_Instance = Stage.FindAll<AdsDebugManager>().FirstOrDefault();

    /// <summary>The apps chosen lately, the latest first.</summary>
    public IReadOnlyList<string> RecentAppNames => m_RecentAppNames;

    private static string RecentFilePath => Path.Join(Path.Combine(Application.PersistentDataPath, "cache"), RECENT_FILE);

    /// <summary>Stands for the panels' animations, which here only show and hide.</summary>
    public static void Play(SceneObject panel, string animation) =>
        panel.SetActive(animation is PANEL_OPEN_ANIMATION or DS_OPEN_ANIMATION);

    /// <summary>Shows the spinner and starts advertising, once; the browser calls it when the app has been chosen.</summary>
    public void Initialize()
    {
        m_IsAppChosen = true;
        ShowSpinner();
        StartCoroutine(StartAdvertising());
    }

    public void TriggerAd()
    {
        if (m_CurrentPanel is not { } panel)
            return;

        if (!panel.MakeDirectCalls)
            AdvertisementHelper.ShowAdvertisement(panel.LocationName, 0, "");
        else
            GetWrapperFromServiceName(panel.AdServiceName)?.ShowInterstitial(panel.LocationName, "", 0, 1, null);
    }

    public void PreLoadVideo(string location)
    {
        if (m_CurrentPanel is not { MakeDirectCalls: true } panel)
            AdvertisementHelper.PreloadAdvertisement(location);
        else
            GetWrapperFromServiceName(panel.AdServiceName)?.PreloadAdvertisement(location, "", 0, null);
    }

    /// <summary>Offers the locations of one service, as its document lists them.</summary>
    public void SetLocationsOnMainPanel(string serviceName)
    {
        if (serviceName.Length == 0)
            return;

        m_LocationNames.Clear();
        if (GetWrapperFromServiceName(serviceName) is { } wrapper)
            m_LocationNames.AddRange(wrapper.Configuration.Locations.Select(entry => entry.Location));
        m_CurrentPanel?.SetLocations([.. m_LocationNames]);
    }

    /// <summary>Remembers an app's name; a list that has grown long starts again.</summary>
    public void AddAppNameToRecent(string appName)
    {
        if (m_RecentAppNames.Count > MAX_RECENT_NAMES)
            m_RecentAppNames.Clear();
        if (m_RecentAppNames.Contains(appName))
            return;

        m_RecentAppNames.Add(appName);
        try
        {
            AtomicFile.Write(RecentFilePath, PimsyJson.jsonEncode(new Hashtable { [APP_NAMES_KEY] = string.Join(',', m_RecentAppNames) })!);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The recent app names were not saved: {error.Message}");
        }
    }

    public AdWrapper? GetWrapperFromServiceName(string serviceName)
    {
        if (serviceName == CBWrapper.MODULE_KEY)
            return AdvertisementHelper.GetAdWrapper<CBWrapper>();

        AdvertisementConsole.LogError(serviceName + " adservice not found");
        return null;
    }

    public void Close()
    {
        Object.Destroy();
        OnClosed?.Invoke();
    }

    protected override void OnCreate()
    {
        AdvertisementHelper.AdvertisementsReady += OnAdvertisementsReady;
        m_RecentAppNames = ReadRecentNames();
        m_QuitButton.Clicked += Application.Quit;
        m_AdsPanelButton.Clicked += () =>
        {
            OpenAdsPanel();
            m_AdsPanelButton.Interactable = false;
        };
    }

    protected override void OnDestroy()
    {
        AdvertisementHelper.AdvertisementsReady -= OnAdvertisementsReady;
        Tweens.Stop(m_Spinner.Object);
        if (m_Instance == this)
            m_Instance = null;
    }

    private static List<string> ReadRecentNames()
    {
        try
        {
            if (!File.Exists(RecentFilePath))
            {
                Log.Info("RecentSearch.json Doesn't exist, creating one");
                AtomicFile.Write(RecentFilePath, "");
                return [];
            }

            if (PimsyJson.jsonDecode(File.ReadAllText(RecentFilePath)) is Hashtable values)
            {
                var names = values[APP_NAMES_KEY] as string ?? "";
                return [.. names.Split(',', StringSplitOptions.RemoveEmptyEntries).Reverse()];
            }

            File.Delete(RecentFilePath);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The recent app names could not be read: {error.Message}");
        }

        return [];
    }

    private IEnumerator StartAdvertising()
    {
        if (m_IsInitialized)
            yield break;

        // Where the app's own start has already started advertising, the news that it is ready has gone by.
        if (AdvertisementHelper.Initialized)
        {
            if (AreServicesReady())
                OnAdvertisementsReady();
        }
        else
        {
            AdvertisementHelper.Initialize();
            CBWrapper.Load();
        }

        m_IsInitialized = true;
        yield return null;
    }

    private static bool AreServicesReady() => AdvertisementHelper.Configuration.AdServices.All(name =>
        AdvertisementHelper.GetAdServiceFromName(name)?.Advertisement is { Initialized: true });

    private void ShowSpinner()
    {
        if (m_IsSpinnerRunning)
            return;

        var spinner = m_Spinner;
        m_SpinnerTween = Tweens.Play(spinner.Object, new Tween(
            (SPINNER_SCALE - 1) / SPINNER_SPEED,
            progress => spinner.LocalScale = new Vector3(1 + (SPINNER_SCALE - 1) * progress, 1 + (SPINNER_SCALE - 1) * progress, 1))
        {
            Ease = Ease.Linear,
            WrapMode = WrapMode.PingPong,
            UsesUnscaledTime = true,
        });
        m_EventSystem.Enabled = false;
        spinner.Object.SetActive(true);
        m_LoadingText.SetActive(true);
        m_IsSpinnerRunning = true;
    }

    // The running mark stays, so that the spinner shows at most once.
    private void HideSpinner()
    {
        m_SpinnerTween?.Stop();
        m_EventSystem.Enabled = true;
        m_Spinner.Object.SetActive(false);
        m_LoadingText.SetActive(false);
    }

    private void OnAdvertisementsReady()
    {
        // The app's own start may ready advertising while the tester is still choosing the mode and the app; the
        // panel waits for both, and starting advertising then finds it ready.
        if (!m_IsAppChosen)
            return;

        AdvertisementHelper.AdvertisementsReady -= OnAdvertisementsReady;
        HideSpinner();
        if (OnAdsDebuggerReady is null)
            Log.Info("No Active Listener found for AdsDebugManager");
        OnAdsDebuggerReady?.Invoke();
        Play(m_DataServerPanel, DS_CLOSE_ANIMATION);
        OpenAdsPanel();
        SetLocationsOfAllServices();
        m_CurrentPanel?.SetServices([.. AdvertisementHelper.RegisteredServices.Select(service => service.ServiceName)]);
        m_AdsPanelButton.Object.SetActive(true);
        m_AdsPanelButton.Interactable = false;
    }

    private void OpenAdsPanel()
    {
        m_AdsPanel.SetActive(true);
        m_CurrentPanel = m_AdsPanel.GetInChildren<BaseDebuggerUI>();
        (m_CurrentPanel as AdsDebugUI)?.ShowDeveloperControls(m_ModeSelection.UserType != ModeSelection.eUserType.QA);
        Play(m_AdsPanel, PANEL_OPEN_ANIMATION);
    }

    private void SetLocationsOfAllServices()
    {
        m_LocationNames.Clear();
        foreach (var name in AdvertisementHelper.Configuration.AdServices)
        {
            if (GetWrapperFromServiceName(name) is not { } wrapper)
                continue;

            m_LocationNames.AddRange(wrapper.Configuration.Locations.Select(entry => entry.Location).Except(m_LocationNames));
        }

        m_CurrentPanel?.SetLocations([.. m_LocationNames]);
    }
}
