using Lullhour.App;
using Lullhour.Native;
using PimsyStudios.Telemetry;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Ads;

/// <summary>The one entry point of advertising, which stays off until a data server's document switches it on.</summary>
internal static partial class AdvertisementHelper
{
    private const string PRIORITY_TYPE_PROPERTY = "AD_PRIORITY_TYPE";

    private static readonly OrderedDictionary<string, AdService> m_Advertisements = [];
    private static AdvertisementHelperConfiguration? m_Configuration;
    private static bool m_InitializeStarted;
    private static bool m_OnServerResponseReceived;
    private static Action? m_AdvertisementsReady;

    /// <summary>Raised when the network of every configured service has started.</summary>
    public static event Action AdvertisementsReady
    {
        add => m_AdvertisementsReady = m_AdvertisementsReady - value + value;
        remove => m_AdvertisementsReady -= value;
    }

    /// <summary>The "AdvertisementHelper" document, asked for on first use.</summary>
    public static AdvertisementHelperConfiguration Configuration => InitConfigurations();

    /// <summary>Whether the server's first answer has been handled.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>Read after every logged event, so it does not itself ask for the document.</summary>
    public static bool IsAdvertisementEnabled => m_Configuration is { Enabled: true };

    public static IReadOnlyList<AdService> RegisteredServices => [.. m_Advertisements.Values];

    private static IEnumerable<AdService> ConfiguredServices =>
        RegisteredServices.Where(service => Configuration.AdServices.Contains(service.ServiceName));

    private static SaveManager Saves => SaveManager.Instance;

    public static void Initialize()
    {
        if (m_InitializeStarted)
        {
            LogError("Initialization request already made");
            return;
        }

        m_InitializeStarted = true;
        AdvertisementConsole.Load();
        PimsyInternetReachability.Instance.RegisterCallback(OnInternetStatusChanged);
        m_LastCountryInitialized = Saves.Load(LAST_COUNTRY_SAVE_KEY, DataServerClient.ClientCountryCode);
        m_AdServiceIndex = Saves.Load(ADVERTISEMENT_INDEX_SAVE_KEY, 0);
        LastServedService = Saves.Load(LAST_SERVICE_SAVE_KEY, "");
        AdvertisementTelemetry.LoadAdWatchedCount();
        InitConfigurations();
    }

    /// <summary>Starts the configured services that have not started, provided that the server has answered.</summary>
    public static void InitializeServices()
    {
        if (!m_OnServerResponseReceived)
            return;

        foreach (var name in Configuration.AdServices)
        {
            if (GetAdServiceFromName(name)?.Advertisement is { Initialized: false } wrapper)
                wrapper.Initialize();
        }
    }

    /// <summary>A wrapper reports that its network has started.</summary>
    public static void UpdateReadyStatus()
    {
        if (ConfiguredServices.FirstOrDefault(service => !service.Advertisement.Initialized) is { } late)
        {
            LogError($"{late.ServiceName} : is not ready to be used");
            return;
        }

        LogSuccess("All services initialized");
        m_AdvertisementsReady?.Invoke();
    }

    public static void RegisterAdvertisement(AdWrapper wrapper, string serviceName)
    {
        LogSuccess($"Register AdService {serviceName}");
        m_Advertisements[serviceName] = new AdService(serviceName, wrapper, new AdStatusListener(serviceName));
    }

    public static bool CanRegisterService(string serviceName) => !m_Advertisements.ContainsKey(serviceName);

    public static AdService? GetAdServiceFromName(string serviceName) => m_Advertisements.GetValueOrDefault(serviceName);

    public static T? GetAdWrapper<T>() where T : AdWrapper
    {
        var wrapper = m_Advertisements.Values.Select(service => service.Advertisement).OfType<T>().FirstOrDefault();
        if (wrapper is null)
            LogError($"The AdWrapper {typeof(T).FullName} attempting to be obtainned is null");
        return wrapper;
    }

    public static bool HasAdServicesInRegistry() => m_Advertisements.Count > 0;

    /// <summary>Whether some service shows other makers' advertisements, rather than only our own announcements.</summary>
    public static bool IsUsing3rdPartySDK() => m_Advertisements.Values.Any(service => service.Advertisement.IsAdsSDK());

    /// <inheritdoc cref="IsUsing3rdPartySDK"/>
    public static bool IsUsingAdsSDKs(bool unused) => IsUsing3rdPartySDK();

    /// <summary>Ends the request in work and forgets the document, so that advertising can be started again.</summary>
    public static void ResetAll()
    {
        IsAttemptingToShowAd = m_IsProcessCaching = m_CacheStatusSucceeded = m_InitializeStarted = Initialized = false;
        LocationBeingShown = m_LocationBeingCached = LocationPrefix = m_ViewLocation = SecondaryAdService = "";
        ShowInterstitialFinished();
        FinishedCaching();
        m_AdvertisementsReady = null;
        m_Configuration?.ServerResponseReceived -= OnResponseReceivedFromServer;
        m_Configuration = null;
    }

    private static AdvertisementHelperConfiguration InitConfigurations()
    {
        if (m_Configuration is null)
        {
            // Stored before it loads, because loading may report back to this class.
            m_Configuration = DynamicConfiguration.Create<AdvertisementHelperConfiguration>();
            m_Configuration.ServerResponseReceived += OnResponseReceivedFromServer;
            m_Configuration.Load();
        }

        return m_Configuration;
    }

    private static void OnInternetStatusChanged(bool isReachable)
    {
        if (!isReachable)
            return;

        LogInfo("AdvertisementHelper : Internet is reachable");
        Initialize();
        InitializeServices();
    }

    private static void OnResponseReceivedFromServer(DynamicConfiguration configuration)
    {
        m_OnServerResponseReceived = true;
        CheckCountryChange(DataServerClient.ClientCountryCode);
        if (!Initialized)
        {
            Initialized = true;
            LogInfo("Did Initialize AdvertisemetHelper");
        }

        PimsyTelemetry.SetUserProperty(PRIORITY_TYPE_PROPERTY, Configuration.AdPriorityType.ToString());
        UpdateUnderageStatus();
        InitializeServices();
    }
}
