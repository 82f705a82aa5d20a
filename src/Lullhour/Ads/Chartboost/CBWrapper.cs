/*
 * Brings up the Chartboost client and connects it to the shared advertising code. Load registers
 * the wrapper; Initialize then creates the client once a server's document has enabled the
 * network, and marks the wrapper complete only when the client reports success. The client is
 * static, so ChartboostAdHandler, which does the loading and showing, and ChartboostAgeGate reach
 * the same one. A paused click goes from the handler to ShowAgeGate, and the gate's answer returns
 * to the client through ChartboostAgeGate.
 */
using Lullhour.App;
using Lullhour.Flow;
using PimsyStudios.AgeGates;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Ads;

/// <summary>The wrapper of the Chartboost network.</summary>
internal sealed class CBWrapper : AdWrapper
{
    public const string MODULE_KEY = "CHARTBOOST";
    public const string AGE_GATE_ACTION = "GO_TO_CHARTBOOST_AGE_GATE_POPUP";
    public const string AGE_GATE_VIEW = "CHARTBOOST_AGE_GATE_POPUP";

    private const string CLIENT_OBJECT_NAME = "Chartboost";

    /// <summary>Raised when the gate was passed but the click could lead nowhere.</summary>
    public static event Action? HasNoInternet;

    /// <summary>The network's client, once a document has enabled it.</summary>
    public static ChartboostClient? Client { get; private set; }

    /// <inheritdoc cref="ChartboostAdHandler.HasDisplayedNonRewardedAd"/>
    public static bool HasDisplayedNonRewardedAd => ChartboostAdHandler.HasDisplayedNonRewardedAd;

    public static void Load() => RegisterService<CBWrapper>(MODULE_KEY);

    public static void PopHasNoInternet() => HasNoInternet?.Invoke();

    /// <summary>Opens the parental gate above the advertisement; <see cref="ChartboostAgeGate"/> hears how it ends.</summary>
    public static void ShowAgeGate()
    {
        var location = AdvertisementHelper.LocationBeingShown;
        var parameters = new ParameterMap
        {
            [AdHandler.LOCATION_PARAMETER] = location,
            [AgeGateParameters.PARAMETER] = Client?.Object,
            [AgeGateParameters.FIRING_LOCATION] = MODULE_KEY,
        };
        // On true the answer comes later from ChartboostAgeGate. On false no gate will close, so
        // the click is refused here, or the client would go on waiting.
        if (FlowManager.Instance.TriggerAction(AGE_GATE_ACTION, parameters))
        {
            LogInfo($"ShowAgeGate for location {location}");
            return;
        }

        LogWarning($"Could not ShowAgeGate for location {location}");
        Client?.DidPassAgeGate(false);
    }

    public override void Initialize()
    {
        base.Initialize();
        // Each server answer can lead here again, so the network is started only once, and only on
        // values that came from the server.
        if (IsAdFeaturesInitialized || !Configuration.Enabled || !IsUpdatedFromServer)
            return;

        IsAdFeaturesInitialized = true;
        Client ??= CreateClient();
        Client.ReceiverName = CLIENT_OBJECT_NAME;
        Client.AllowsBehaviouralUse = false;
        Client.CachesAutomatically = false;
        Client.Initialize(Configuration.SDKPrimaryID, Configuration.SDKSecondaryID, success =>
        {
            if (success)
                SetInitComplete();
        });
    }

    /// <summary>
    /// Without a client the answer is false, never null.
    /// </summary>
    public override bool? IsInterstitialLoaded(string adUnit) => Client?.HasInterstitial(adUnit) == true;

    public override bool? IsRewardAdLoaded(string adUnit) => Client?.HasRewardedVideo(adUnit) == true;

    /// <summary>
    /// Interstitials do not count: a document that enables nothing else gives false, while one
    /// enabled Reward entry gives true.
    /// </summary>
    public override bool IsAdsSDK() =>
        Configuration.Locations.Any(entry => entry is { Enabled: true, Type: nameof(AdConfig.AdType.Reward) });

    /// <summary>Asks the client for an interstitial at every entry, past all rules.</summary>
    public void TriggerAllLocations() => Configuration.Locations.ForEach(entry => Client?.ShowInterstitial(entry.Id));

    /// <summary>
    /// Part of a name is enough, and case matters: "Shop" is valid when an entry is called
    /// "ShopExit".
    /// </summary>
    public bool locationIsValid(string name) => FindLocation(name) is not null;

    /// <summary>The first configured location that contains a name.</summary>
    public string? FindLocation(string name) =>
        Configuration.Locations.FirstOrDefault(entry => entry.Location.Contains(name, StringComparison.Ordinal))?.Location;

    protected override AdWrapperConfiguration GetWrapperConfiguration() => DynamicConfiguration.Create<ChartboostConfiguration>();

    protected override AdHandler CreateInstance() => GetHandlerInstance<ChartboostAdHandler>();

    protected override bool IsValidSDKKey() => MasterKey?.AppKeys.Contains(Configuration.SDKPrimaryID) == true;

    private static ChartboostClient CreateClient()
    {
        var carrier = Resources.Load<Template>(ChartboostClient.TEMPLATE_PATH)?.Build()
                      ?? throw new InvalidOperationException($"No client is registered as {ChartboostClient.TEMPLATE_PATH}.");
        carrier.Name = CLIENT_OBJECT_NAME;
        // The gate's component sits on the client's own object because ShowAgeGate hands that
        // object to the gate.
        return Stage.Persist(carrier.With(new ChartboostAgeGate())).Require<ChartboostClient>();
    }
}
