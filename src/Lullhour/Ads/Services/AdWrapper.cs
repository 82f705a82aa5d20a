using Lullhour.App;
using Lullhour.Native;
using static Lullhour.Ads.AdConfig;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Ads;

/// <summary>
/// Stands for one advertising network: it owns the network's document, decides whether an advertisement may show,
/// and leaves the work on each request to a fresh <see cref="AdHandler"/>.
/// </summary>
internal abstract partial class AdWrapper
{
    private const string MASTER_KEY_FOLDER = "MasterKeys/";

    private AdWrapperConfiguration? m_Configuration;
    private AdHandler? m_CurrentAdHandler;
    private string m_ModuleKey = nameof(AdWrapper);
    private bool m_IsFirstLaunch = true;

    public AdWrapperConfiguration Configuration =>
        m_Configuration ?? throw new InvalidOperationException($"{GetType().Name} is not registered.");

    /// <summary>Whether the wrapper was started after a server's answer; its network may still be starting.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The reward of the latest show, or none before the first.</summary>
    public AdRewardInfo? AdRewardInfo { get; private set; }

    public bool IsSDKKeyValid => IsValidSDKKey();

    /// <summary>The handler at work, or else a new one.</summary>
    public AdHandler CurrentInstance => CreateInstance();

    /// <summary>Whether the subclass has started its network.</summary>
    protected bool IsAdFeaturesInitialized { get; set; }

    protected bool IsUpdatedFromServer { get; private set; }

    protected MasterKey? MasterKey { get; private set; }

    /// <summary>The network's key for a promotional pop-up; nothing here reads it.</summary>
    protected string PROMO_POPUP_KEY => m_ModuleKey + "_PromoPopup";

    private string FIRST_LAUNCH_KEY => m_ModuleKey + "_FirstLaunch";

    /// <summary>Makes a wrapper known under its service's name, and asks for its document.</summary>
    public static void RegisterService<T>(string moduleKey) where T : AdWrapper, new()
    {
        if (!AdvertisementHelper.CanRegisterService(moduleKey))
        {
            LogError($"{moduleKey} is Attempting the register twice");
            return;
        }

        var wrapper = new T { m_ModuleKey = moduleKey };
        AdvertisementHelper.RegisterAdvertisement(wrapper, moduleKey);
        wrapper.OnWrapperLoaded();
        wrapper.CreateConfiguration();
    }

    public static bool IsInitialized<T>() where T : AdWrapper => AdvertisementHelper.GetAdWrapper<T>() is { Initialized: true };

    /// <summary>A subclass goes on to start its network, and calls <see cref="SetInitComplete"/> when that is ready.</summary>
    public virtual void Initialize()
    {
        if (Initialized || !IsUpdatedFromServer)
            return;

        PimsyInternetReachability.Instance.RegisterCallback(OnInternetStatusChanged);
        Initialized = true;
    }

    /// <summary>Whether the network shows other makers' advertisements, rather than only our own announcements.</summary>
    public virtual bool IsAdsSDK() => true;

    /// <summary>Whether the network holds such an advertisement; none when it cannot tell.</summary>
    public virtual bool? IsInterstitialLoaded(string adUnit) => false;

    /// <inheritdoc cref="IsInterstitialLoaded"/>
    public virtual bool? IsRewardAdLoaded(string adUnit) => false;

    /// <inheritdoc cref="IsInterstitialLoaded"/>
    public virtual bool? IsVideoAdLoaded(string id) => false;

    /// <summary>Reads the network's key file, if there is one, and works out its digest.</summary>
    public virtual void LoadMasterKey()
    {
        if (MasterKey is not null)
            return;

        var path = MASTER_KEY_FOLDER + m_ModuleKey.ToLowerInvariant();
        MasterKey = new MasterKey(path);
        MasterKey.Load(salt: path);
    }

    /// <summary>Gives a handler that keeps other requests waiting a last stretch of time.</summary>
    public void TriggerTimedCleanUp() => m_CurrentAdHandler?.StartTimedCleanUp();

    /// <summary>Forgets the handler, which lives on until it has cleaned itself up.</summary>
    public void CleanHandlerInstance() => m_CurrentAdHandler = null;

    protected abstract AdWrapperConfiguration GetWrapperConfiguration();

    /// <summary>Answers with <see cref="GetHandlerInstance{T}"/> for the network's own kind of handler.</summary>
    protected abstract AdHandler CreateInstance();

    protected virtual bool IsValidSDKKey() => false;

    protected virtual void OnWrapperLoaded()
    {
        m_IsFirstLaunch = SaveManager.Instance.Load(FIRST_LAUNCH_KEY, true);
        SaveManager.Instance.Save(FIRST_LAUNCH_KEY, false);
    }

    protected virtual void CreateConfiguration()
    {
        if (m_Configuration is not null)
            return;

        m_Configuration = GetWrapperConfiguration();
        m_Configuration.ServerResponseReceived += OnResponseReceivedFromServer;
        m_Configuration.Load();
    }

    protected virtual void OnResponseReceivedFromServer(DynamicConfiguration configuration)
    {
        LogSuccess($"Server response received for: {m_ModuleKey}");
        IsUpdatedFromServer = true;
        if (AdvertisementHelper.Initialized)
            AdvertisementHelper.InitializeServices();
    }

    protected void SetInitComplete()
    {
        LogSuccess($"{m_ModuleKey} : Initialization Complete");
        if (!Configuration.Enabled)
            return;

        AdvertisementHelper.UpdateReadyStatus();
        AdvertisementHelper.AddServiceToCacheStatusCheck(m_ModuleKey, UpdateAdCacheStatus);
        LoadAdIdsForCache();
        if (Configuration.PreloadOnInitialize)
            PreloadService();
    }

    /// <summary>The handler at work, or else a new one on an object that outlasts any change of view.</summary>
    protected AdHandler GetHandlerInstance<T>() where T : AdHandler, new() => m_CurrentAdHandler is { IsCleanedUp: false } handler
        ? handler
        : m_CurrentAdHandler = Stage.Persist(new SceneObject(m_ModuleKey.ToUpperInvariant() + AdHandler.NAME_SUFFIX)).Add<T>();

    private AdHandler NewHandler()
    {
        CleanHandlerInstance();
        return CreateInstance();
    }

    /// <summary>The document's entries, but for those of a type that we do not know.</summary>
    private List<AdEntry> UsableEntries(Func<AdEntry, bool>? isWanted = null)
    {
        var byType = Configuration.Locations.Where(isWanted ?? (_ => true)).ToLookup(entry => entry.HasKnownType());
        foreach (var entry in byType[false])
            LogError($"{m_ModuleKey} : Skipping location {entry.Location} of unknown ad type {entry.Type}");
        return [.. byType[true]];
    }

    private List<AdEntry> EnabledEntriesAt(string location) => UsableEntries(entry => entry.Enabled && entry.Location == location);

    private void OnInternetStatusChanged(bool isReachable)
    {
        if (!isReachable)
            return;

        LogInfo($"{m_ModuleKey} :  Internet is reachable");
        CreateConfiguration();
    }
}
