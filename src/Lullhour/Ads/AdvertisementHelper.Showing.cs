/*
 * Works a request to show an advertisement and keeps what is known about it. DisplayAd turns it
 * down or notes its location, view and reward, then ShowAd asks one service at a time;
 * AdResultCallback either goes on with the next name or records the winner and requests a preload
 * for the same location. A request ends in ShowInterstitialFinished, which clears the state, frees
 * the helper and takes up the next one. The list of services and the mark of the busy one are
 * shared with preloading, so both kinds of request wait for each other.
 */
using Lullhour.Flow;
using static Lullhour.Ads.AdConfig;
using static Lullhour.Ads.AdStatusListener;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Ads;

internal static partial class AdvertisementHelper
{
    private const string LAST_SERVICE_SAVE_KEY = "LAST_SUCCESSFUL_SERVICE";

    /// <summary>
    /// Requests to show per location, the present one included; IncreaseAttempt keeps the saved
    /// counts in step.
    /// </summary>
    private static readonly Dictionary<string, int> m_LocationAttemptCount = [];
    private static string m_ViewLocation = "";
    private static float m_RequestedReward;
    private static Action? m_OnAdSuccess;
    private static Action? m_OnAdFailure;
    private static Action? m_OnAdResult;
    private static Action<AdRewardInfo.eRewardResult, AdRewardInfo?>? m_OnAdRewardResult;

    public static event Action OnAdSuccess
    {
        add => m_OnAdSuccess = m_OnAdSuccess - value + value;
        remove => m_OnAdSuccess -= value;
    }

    /// <summary>
    /// Raised once the request as a whole has failed; one service's refusal just leads to the next
    /// service.
    /// </summary>
    public static event Action OnAdFailure
    {
        add => m_OnAdFailure = m_OnAdFailure - value + value;
        remove => m_OnAdFailure -= value;
    }

    /// <summary>Raised when a request to show has ended, whichever way.</summary>
    public static event Action OnAdResult
    {
        add => m_OnAdResult = m_OnAdResult - value + value;
        remove => m_OnAdResult -= value;
    }

    public static event Action<AdRewardInfo.eRewardResult, AdRewardInfo?> OnAdRewardResult
    {
        add => m_OnAdRewardResult = m_OnAdRewardResult - value + value;
        remove => m_OnAdRewardResult -= value;
    }

    /// <summary>Says whether the stretch of the app that is free of advertisements is over.</summary>
    public static Func<bool> IsFreeLoopCompleted { get; set; } = () => true;

    /// <summary>Has the last word before each service is asked to show.</summary>
    public static Func<bool> CanShowAdvertisements { get; set; } = () => true;

    /// <summary>Whether an advertisement is being asked for or is on the screen.</summary>
    public static bool IsAttemptingToShowAd { get; private set; }

    public static string LocationBeingShown { get; private set; } = "";

    /// <summary>The prefix of the latest request to show; it outlasts the request.</summary>
    public static string LocationPrefix { get; private set; } = "";

    public static string LastServedService { get; private set; } = "";

    /// <summary>When any service last showed an advertisement in this run, in Unix seconds.</summary>
    public static double LastShownTime { get; private set; }

    public static AdType CurrentAdType { get; set; } = AdType.Interstitial;

    /// <summary>The network that a mediating service handed the request on to; the next report uses it up.</summary>
    public static string? SecondaryAdService { get; set; } = "";

    /// <summary>
    /// AdResultCallback flags the winner and unflags the others, so the first match is the latest
    /// winner.
    /// </summary>
    public static AdService? LastSuccessfullAdService =>
        m_Advertisements.Values.FirstOrDefault(service => service.Listener.DidSucceedLastAttempt);

    /// <summary>The name of the view on top, or none.</summary>
    public static string? CurrentViewName => FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView?.Object.Name;

    /// <summary>Whether some service's rules would let an advertisement show now; it counts as no attempt.</summary>
    public static bool CanShowAdvertisement(string location)
    {
        if (!IsAdvertisementEnabled || IsDisabled(location) || Configuration.AdServices.Count == 0)
            return false;

        // A busy helper answers no, and the question also prompts the busy service's timed
        // clean-up.
        if (CurrentProcessingAdService is { } busy)
        {
            busy.Advertisement.TriggerTimedCleanUp();
            return false;
        }

        // The count is read as it stands, while a real request raises it first: for a location
        // without earlier attempts the services see 0 here and 1 in ShowAd.
        var attempts = m_LocationAttemptCount.GetValueOrDefault(location);
        return ConfiguredServices.Any(service =>
        {
            LogInfo($"CanShowAdvertisement AdService {service.ServiceName}");
            return service.Advertisement.CanShowInterstitial(location, LocationPrefix, attempts)
                   == AdWrapper.eShowInterstitialResult.SUCCESS;
        });
    }

    /// <summary>A handler reports how a rewarded advertisement ended.</summary>
    public static void AdRewardResult(AdRewardInfo.eRewardResult result)
    {
        // A report that comes after the release finds no service and is dropped.
        if (CurrentProcessingAdService is { } service)
            m_OnAdRewardResult?.Invoke(result, service.Advertisement.AdRewardInfo);
    }

    /// <summary>Reports that the user was offered an advertisement.</summary>
    public static void OnAdPromptShown(string location)
    {
        if (location.Length == 0)
            return;

        var entry = new AdEntry { Location = location.ToUpperInvariant(), Type = "" };
        AdvertisementTelemetry.Report(new AdTelemetryData(AdvertisementTelemetry.PROMPT, entry, "", false));
    }

    private static bool IsDisabled(string location) => Configuration.ListOfDisabledLocations.Contains(location);

    private static void DisplayAd(Advertisement ad)
    {
        LogInfo("Show Interstitial");
        // The first test that fails names the reason. This stands before IncreaseAttempt, so a
        // refused request does not count as an attempt.
        var refusal = !IsAdvertisementEnabled ? nameof(IsAdvertisementEnabled)
            : IsDisabled(ad.Location) ? "Location Disabled in AdvertisementHelper Config"
            : !AdUtils.IsOnline ? "Internet not reachable"
            : null;
        if (refusal is not null)
        {
            Fail(refusal);
            return;
        }

        LogInfo("Get Service List");
        ReOrderAdServiceList();
        if (m_ListOfAdServices.Count == 0)
        {
            m_ViewLocation = "";
            Fail();
            return;
        }

        // With no view on top this holds the empty text, which differs from the null that ShowAd
        // then reads, so the request fails there.
        m_ViewLocation = CurrentViewName ?? "";
        (LocationBeingShown, LocationPrefix, m_RequestedReward) = (ad.Location, ad.LocationPrefix, ad.RewardValue);
        IsAttemptingToShowAd = true;
        // The location must be set by now, as it is the key of the count. One request counts once,
        // however many services are asked.
        IncreaseAttempt();
        ShowAd();
    }

    private static void ShowAd()
    {
        LogInfo("Show Ad");
        // A changed view ends the request even if services are left, so no further service is
        // asked on behalf of a view that is gone from the top.
        if (CurrentViewName != m_ViewLocation || !m_ListOfAdServices.TryDequeue(out var name))
        {
            Fail($"Run out of Ads to show: CurrentView is NULL: {CurrentViewName is null}");
        }
        else if (!CanShowAdvertisements())
        {
            Fail("Can Show Advertisements is False");
        }
        else if ((CurrentProcessingAdService = Find(name)) is { } service)
        {
            LogInfo($"Advertisement Show: {service.ServiceName}");
            service.Listener.SendServiceStatus(eAdvertisementServiceStatus.AD_DISPLAY_REQUESTED);
            var attempts = m_LocationAttemptCount.GetValueOrDefault(LocationBeingShown);
            service.Advertisement.ShowInterstitial(LocationBeingShown, LocationPrefix, m_RequestedReward, attempts, AdResultCallback);
        }
        else
        {
            LogWarning($"Ad Service {name.ToUpperInvariant()} doesn't exist in AdvertisementHelper Module");
            AdResultCallback(false);
        }
    }

    private static void AdResultCallback(bool success)
    {
        LogInfo($"Ad display result : {success}");
        if (!success || CurrentProcessingAdService is not { } winner)
        {
            ShowAd();
            return;
        }

        LastServedService = winner.ServiceName;
        Saves.Save(LAST_SERVICE_SAVE_KEY, LastServedService);
        // Clearing the others matters: ReOrderAdServiceList puts a flagged service at the back
        // when it would lead a cycle.
        foreach (var service in m_Advertisements.Values)
            service.Listener.DidSucceedLastAttempt = service == winner;
        LastShownTime = AdUtils.GetUnixTimestamp();
        m_OnAdSuccess?.Invoke();

        // Kept because finishing empties the property. The preload is requested after the release,
        // so it can start at once unless finishing took up a waiting request.
        var location = LocationBeingShown;
        ShowInterstitialFinished();
        PreloadAdvertisement(location);
    }

    private static void Fail(string? reason = null)
    {
        if (reason is not null)
            LogError(reason);
        m_OnAdFailure?.Invoke();
        ShowInterstitialFinished();
    }

    private static void ShowInterstitialFinished()
    {
        // State is cleared and the service released before OnAdResult, so a subscriber can ask for
        // a new advertisement from its handler without this cleanup wiping that request's state.
        IsAttemptingToShowAd = false;
        LocationBeingShown = "";
        CurrentAdType = AdType.None;
        m_RequestedReward = 0;
        ReleaseServices();
        m_OnAdResult?.Invoke();
        ProcessQueue();
    }

    /// <summary>Stored counts rely on the bare location being the key, which outside a request is the empty text.</summary>
    private static int IncreaseAttempt()
    {
        // A saved count wins over the one in memory: a saved 4 gives 5 in both places, and a
        // location found in neither starts at 1.
        var attempts = Saves.Load(LocationBeingShown, m_LocationAttemptCount.GetValueOrDefault(LocationBeingShown)) + 1;
        m_LocationAttemptCount[LocationBeingShown] = attempts;
        Saves.Save(LocationBeingShown, attempts);
        return attempts;
    }

    private static void ResetAttemptCount()
    {
        // The keys also name the saved counts, so those are removed before the dictionary is
        // emptied.
        m_LocationAttemptCount.Keys.ForEach(Saves.Remove);
        m_LocationAttemptCount.Clear();
    }
}
