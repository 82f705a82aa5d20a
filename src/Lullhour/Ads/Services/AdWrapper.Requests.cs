/*
 * Takes requests to show or preload from the caller to a handler, and answers through the
 * callback. ShowInterstitial applies the rules, sorts what passed and calls HandleAd, which loads
 * first unless the configuration requires a preload. The preload methods skip those rules, ask
 * only for an enabled module and a connection, and meet in Preload. Paths that stop early answer
 * the callback themselves; otherwise it is passed on to the handler.
 */
using static Lullhour.Ads.AdConfig;
using static Lullhour.Ads.AdvertisementConsole;

namespace Lullhour.Ads;

internal abstract partial class AdWrapper
{
    /// <summary>Shows an advertisement if the rules allow this attempt; the callback hears whether one was shown.</summary>
    public virtual void ShowInterstitial(string location, string locationPrefix, float reward, int frequency, Action<bool>? callback)
    {
        LogInfo($"{m_ModuleKey} : Show Location : {location}");
        // The entries that passed come back through the out parameter, and only they go on to the
        // handler.
        var result = CanShowInterstitial(location, locationPrefix, out var passing, frequency);
        if (result != eShowInterstitialResult.SUCCESS)
        {
            Refuse($"{m_ModuleKey} : {Explain(result, location, locationPrefix)}", callback);
            return;
        }

        var entries = ByPriority(passing);
        (AdRewardInfo ??= new AdRewardInfo()).Amount = reward;
        // Comes after the rules, so a refused attempt does not move to the next service, whereas
        // one that finds nothing cached does.
        AdvertisementHelper.MoveToNextService();

        // A preload stops at its first success, so one cached entry has to do.
        if (!Configuration.PreloadRequired || CheckAdLoadStatus(entries) != false || entries.Any(entry => CheckAdLoadStatus([entry]) == true))
        {
            // Also reached when the load status is null, that is, when no entry has a type that
            // can be asked.
            HandleAd(entries, callback);
            return;
        }

        // The request is reported for each entry here, because no handler is created that would do
        // so in CallService.
        foreach (var entry in entries)
            AdvertisementTelemetry.ReportOutcome(AdvertisementTelemetry.DISPLAY_REQUEST, entry, m_ModuleKey.ToUpperInvariant(), "NO_AD_CACHED");
        LogError($"{m_ModuleKey} : No ads cached");
        callback?.Invoke(false);
    }

    /// <summary>Loads an advertisement for a location, whatever the rules would say to showing it.</summary>
    public void PreloadAdvertisement(string location, string locationPrefix, int frequency, Action<bool>? callback)
    {
        // CanPreload has already answered the callback with false, so calling it here would answer
        // twice.
        if (!CanPreload(callback))
            return;

        LogInfo($"Preload ad for location : {location} service : {m_ModuleKey}");
        Preload(EnabledEntriesAt(location), $"Ad already loaded call show interstitial : {location}", callback);
    }

    /// <inheritdoc cref="PreloadAdvertisement"/>
    public void PreLoadAdvertisement(string location, string locationPrefix, int frequency, Action<bool>? callback) =>
        PreloadAdvertisement(location, locationPrefix, frequency, callback);

    /// <summary>Loads an advertisement from among the entries of all locations.</summary>
    public void PreloadService(Action<bool>? callback = null)
    {
        if (!CanPreload(callback))
            return;

        LogInfo($"Preload ad service : {m_ModuleKey}");
        // Locations may share an id, and one load serves them all, so the first entry for each id
        // and type is enough.
        List<AdEntry> entries = [.. UsableEntries(entry => entry.Enabled).DistinctBy(entry => (entry.Id, entry.Type))];
        entries.ForEach(entry => LogInfo($"{m_ModuleKey} : is adding location : {entry.Location} for preloading"));
        Preload(entries, "All ads in service already cached/loaded", callback);
    }

    /// <summary>No as soon as one entry is not loaded, otherwise the last answer; none when no entry can be asked.</summary>
    public bool? CheckAdLoadStatus(IEnumerable<AdEntry> sortedAds)
    {
        bool? isLoaded = null;
        // The condition is read again before each entry, so asking stops after the first false:
        // for loaded, not loaded, loaded, two entries are asked and the answer is false.
        foreach (var entry in sortedAds.TakeWhile(_ => isLoaded != false))
        {
            isLoaded = entry.AdType() switch
            {
                AdType.Interstitial => IsInterstitialLoaded(entry.Id),
                AdType.Video => IsVideoAdLoaded(entry.Id),
                AdType.Reward => IsRewardAdLoaded(entry.Id),
                _ => isLoaded,
            };
        }

        return isLoaded;
    }

    /// <summary>
    /// The callback may be null, as it is for RefreshCache, which gets its results through the
    /// handler's event.
    /// </summary>
    protected virtual void HandlePreLoadRewardVideos(IReadOnlyList<AdEntry> sortedAds, Action<bool>? callback) =>
        NewHandler().ManagePreloadRewardVideo(sortedAds, callback);

    /// <summary>Has the entries shown, after loading them first where no preload is required.</summary>
    protected virtual void HandleAd(IReadOnlyList<AdEntry> sortedAds, Action<bool>? callback)
    {
        // Where a preload is required the entries go straight to a show. Otherwise one handler
        // loads, and a second is created for the show only after the first has reported success.
        if (Configuration.PreloadRequired)
            Show();
        else
            NewHandler().ManagePreloadRewardVideo(sortedAds, OnLoaded);

        // The time is noted at the handover, whether or not the advertisement then appears, and
        // TimerCheck measures from it. Ignored locations are left out, since TimerCheck passes
        // them without a time.
        foreach (var location in sortedAds.Select(entry => entry.Location).Except(Configuration.IgnoreTimeLocations))
            m_LocationTimer[location] = AdUtils.GetUnixTimestamp();
        LogInfo($"{m_ModuleKey} :  AdWrapper Handle Ad");

        void Show() => NewHandler().ManageAd(sortedAds, callback, Configuration.TestModeEnabled);

        // On success the callback is left to the show handler, so the caller gets one answer for
        // load and show together.
        void OnLoaded(bool success)
        {
            LogInfo($"Ad Cache result: {success}");
            if (success)
                Show();
            else
                callback?.Invoke(false);
        }
    }

    /// <summary>
    /// The lowest Priority number comes first, and entries with equal numbers keep their order. The
    /// result is a new list.
    /// </summary>
    private static List<AdEntry> ByPriority(IEnumerable<AdEntry> entries) => [.. entries.OrderBy(entry => entry.Priority)];

    private static void Refuse(string warning, Action<bool>? callback)
    {
        LogWarning(warning);
        callback?.Invoke(false);
    }

    private bool CanPreload(Action<bool>? callback)
    {
        if (Configuration.Enabled && AdUtils.IsOnline)
            return true;

        // The configuration is tested before the connection, so a disabled module is named as the
        // reason even when the app is offline too.
        Refuse(m_ModuleKey + (Configuration.Enabled ? " : Internet not Reachable" : " Modules disabled, Cannot Preload"), callback);
        return false;
    }

    private void Preload(List<AdEntry> entries, string alreadyLoaded, Action<bool>? callback)
    {
        entries = ByPriority(entries);
        // Must precede the load check, which returns null for an empty list and would let a
        // handler start with nothing to do.
        if (entries.Count == 0)
        {
            Refuse($"{m_ModuleKey} : No locations found", callback);
        }
        else if (CheckAdLoadStatus(entries) == true)
        {
            // Everything that could be asked is loaded, so the caller hears true at once and no
            // handler is created.
            LogInfo($"{m_ModuleKey} : {alreadyLoaded}");
            callback?.Invoke(true);
        }
        else
        {
            // Reached for null as well as false, so entries whose status cannot be asked are
            // loaded too.
            HandlePreLoadRewardVideos(entries, callback);
        }
    }
}
