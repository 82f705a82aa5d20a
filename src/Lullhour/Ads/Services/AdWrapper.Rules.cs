/*
 * Decides whether an advertisement may be shown now, and by which entries. CanShowInterstitial
 * collects the enabled entries of a location, lets ServiceRules add each failure that concerns the
 * service as a whole, and then has LocationRules narrow the list. Failures are flags joined by OR,
 * so SUCCESS means that nothing failed, and Explain turns the rest into log lines. Both rule
 * methods take the previous result and must keep its flags, which matters to any override.
 */
using Lullhour.Settings;
using static Lullhour.Ads.AdConfig;
using static Lullhour.Ads.AdvertisementConsole;
using static Lullhour.Ads.AdWrapper.eShowInterstitialResult;

namespace Lullhour.Ads;

internal abstract partial class AdWrapper
{
    /// <summary>When each location's entries were last handed to a handler for showing, in Unix seconds.</summary>
    private readonly Dictionary<string, double> m_LocationTimer = [];

    /// <summary>The rules that an advertisement has failed.</summary>
    [Flags]
    public enum eShowInterstitialResult
    {
        /// <summary>
        /// Zero, so that joining it to other results changes nothing.
        /// </summary>
        SUCCESS = 0,
        ADVERTISEMENT_DISABLED = 0x1,
        INTERNET_UNREACHABLE = 0x2,
        FIRST_LAUNCH_CHECK_FAILED = 0x4,
        SHOW_BEFORE_FREE_LOOP_FAILED = 0x8,
        NO_ADS_IN_LOCATION_ENABLED = 0x10,
        LOCATION_PREFIX_UNDEFINED = 0x20,
        PROMO_TOGGLE_DISABLED = 0x40,
        /// <summary>
        /// The wait since the latest advertisement recorded by AdvertisementHelper, whatever the
        /// location.
        /// </summary>
        GLOBAL_TIMER_FAILED = 0x80,
        FREQUENCY_CHECK_FAILED = 0x100,
        /// <summary>
        /// The wait at one location, measured from m_LocationTimer.
        /// </summary>
        AD_TIMER_FAILED = 0x200,
        REQUIRED_KEY_CHECK_FAILED = 0x400,
        CONDITIONAL_LOCATION_SHOWN = 0x800,
        /// <summary>
        /// The wait since the service currently in process last displayed an advertisement.
        /// </summary>
        AD_SERVICE_TIMER_FAILED = 0x1000,
        MASTER_KEY_CHECK_FAILED = 0x2000,
    }

    /// <summary>Applies the rules to the attempt with this number at a location.</summary>
    public virtual eShowInterstitialResult CanShowInterstitial(string location, string locationPrefix, int frequency) =>
        CanShowInterstitial(location, locationPrefix, out _, frequency);

    /// <summary>The same, also giving the entries that passed.</summary>
    public virtual eShowInterstitialResult CanShowInterstitial(
        string location, string locationPrefix, out List<AdEntry> entries, int frequency)
    {
        // LocationRules removes from this same list, so the out parameter ends with the survivors.
        // It can still hold entries when a service rule failed, so callers must look at the result
        // and not at the list.
        entries = EnabledEntriesAt(location);
        var result = LocationRules(ServiceRules(SUCCESS), location, locationPrefix, entries, frequency);
        LogMessage(result == SUCCESS ? eLevel.SUCCESS : eLevel.ERROR, $"{m_ModuleKey}, CanShowInterstitial : {result}");
        return result;
    }

    /// <summary>Adds every rule that fails whatever the location.</summary>
    protected virtual eShowInterstitialResult ServiceRules(eShowInterstitialResult previousResult)
    {
        // Taken from the service that AdvertisementHelper is processing; with none the value is
        // null, and the service timer passes.
        var lastOfService = AdvertisementHelper.CurrentProcessingAdService?.Listener.AdInfo.LastShownTime;
        // All rules are evaluated, none cuts the others short: offline and too early for the
        // global timer gives 0x2 | 0x80 = 0x82.
        return previousResult
               | Unless(Configuration.Enabled, ADVERTISEMENT_DISABLED)
               | Unless(AdUtils.IsOnline, INTERNET_UNREACHABLE)
               | Unless(Configuration.InterstitialsFirstRun || !m_IsFirstLaunch, FIRST_LAUNCH_CHECK_FAILED)
               | Unless(Configuration.ShowAdsBeforeFreeLoop || AdvertisementHelper.IsFreeLoopCompleted(), SHOW_BEFORE_FREE_LOOP_FAILED)
               | Unless(HasPassed(AdvertisementHelper.Configuration.SecondsBetweenInterstitials, AdvertisementHelper.LastShownTime), GLOBAL_TIMER_FAILED)
               | Unless(HasPassed(Configuration.InterstitialsTimeInterval, lastOfService), AD_SERVICE_TIMER_FAILED);

        static eShowInterstitialResult Unless(bool holds, eShowInterstitialResult failure) => holds ? SUCCESS : failure;
    }

    /// <summary>Narrows the entries rule by rule, and adds the first rule that leaves none.</summary>
    protected virtual eShowInterstitialResult LocationRules(
        eShowInterstitialResult previousResult, string location, string locationPrefix, List<AdEntry> entries, int frequency)
    {
        // Without this return, the first rule would find the list empty and blame the location
        // prefix.
        if (entries.Count == 0)
            return previousResult | NO_ADS_IN_LOCATION_ENABLED;

        if (locationPrefix.Length > 0)
            LogInfo($"Requested location Prefix : {locationPrefix}");
        (eShowInterstitialResult Failure, Predicate<AdEntry> Passes)[] rules =
        [
            (LOCATION_PREFIX_UNDEFINED, entry => locationPrefix == "" || entry.LocationPrefix == "" || entry.LocationPrefix == locationPrefix),
            (PROMO_TOGGLE_DISABLED, entry => entry.IsWhiteListed || UserPreferences.AdvertisementsEnabled),
            (CONDITIONAL_LOCATION_SHOWN, entry => entry.IsWhiteListed || !IsSkippedByCondition()),
            (FREQUENCY_CHECK_FAILED, entry => FrequencyCheck(entry, frequency, location)),
            (AD_TIMER_FAILED, TimerCheck),
            (REQUIRED_KEY_CHECK_FAILED, entry => entry.CheckRequiredKeys()),
        ];
        // The order of the rules decides which failure is named. If the prefix rule removes one of
        // two entries and the frequency rule the other, only FREQUENCY_CHECK_FAILED is added, as
        // that rule emptied the list.
        foreach (var (failure, passes) in rules)
        {
            entries.RemoveAll(entry => !passes(entry));
            if (entries.Count == 0)
                return previousResult | failure;
        }

        // Some entry passed, yet failures found by ServiceRules are still in this value.
        return previousResult;
    }

    /// <summary>
    /// A PaidFrequency of 3 lets attempts 3 and 6 pass but not 4, where the remainder is 1. Zero
    /// switches the entry off, and testing it first also prevents a division by zero.
    /// </summary>
    protected virtual bool FrequencyCheck(AdEntry entry, int attemptFrequency, string location) =>
        entry.PaidFrequency != 0 && attemptFrequency % entry.PaidFrequency == 0;

    /// <summary>
    /// Passes for an ignored location and for one not handed over before. The time is kept per
    /// location but the wait per entry, so two entries at one location can differ in their answer.
    /// </summary>
    protected virtual bool TimerCheck(AdEntry entry) =>
        Configuration.IgnoreTimeLocations.Contains(entry.Location)
        || !m_LocationTimer.TryGetValue(entry.Location, out var handedOver)
        || HasPassed(entry.SecondsBetweenInterstitials, handedOver);

    /// <summary>
    /// With no earlier time there is nothing to wait for. The limit itself counts as passed: a wait
    /// of 30 seconds is over at exactly 30.
    /// </summary>
    private static bool HasPassed(int seconds, double? since) => since is null || AdUtils.GetSecondsSinceDisplayed(since.Value) >= seconds;

    /// <summary>One line for each failed rule but the conditional one.</summary>
    private static string Explain(eShowInterstitialResult result, string location, string locationPrefix)
    {
        var here = $"Location {location}";
        (eShowInterstitialResult Failure, string Line)[] lines =
        [
            (ADVERTISEMENT_DISABLED, "Disabled"),
            (INTERNET_UNREACHABLE, "Internet not Reachable"),
            (MASTER_KEY_CHECK_FAILED, "MasterKeyCheck failed"),
            (FIRST_LAUNCH_CHECK_FAILED, $"{here} failed not first launch"),
            (SHOW_BEFORE_FREE_LOOP_FAILED, $"{here} failed free loop not completed"),
            (NO_ADS_IN_LOCATION_ENABLED, $"{here} does not have any Ads Enabled"),
            (LOCATION_PREFIX_UNDEFINED, $"{here} exists but does not have the Location Prefix {locationPrefix} defined"),
            (PROMO_TOGGLE_DISABLED, $"{here} exists but Advertisements are disabled by PROMO_TOGGLE and Location is "
                                    + "not Whitelisted (add isWhitelisted = true to location config see: AdConfig)"),
            (GLOBAL_TIMER_FAILED, $"{here} failed Global Timer Check "
                                  + "(LastInterstitialTime time is < InterstitialsTimeInterval."),
            (FREQUENCY_CHECK_FAILED, $"{here} failed Frequency check"),
            (AD_SERVICE_TIMER_FAILED, $"{here} failed Ad Service Timer Check"),
            (AD_TIMER_FAILED, $"{here} failed Ad Timer Check "
                              + "(TIMED_LOCATIONS contains Locations, time is < SecondsBetweenInterstitial."),
            (REQUIRED_KEY_CHECK_FAILED, $"{here} failed Required Keys check."),
        ];
        // Each line begins with a break, so it stands below the module name that ShowInterstitial
        // puts in front. For 0x82 there are two lines, the connection before the global timer, in
        // table order. SUCCESS must stay out of the table, because HasFlag is true for zero on any
        // result.
        return string.Concat(lines.Where(line => result.HasFlag(line.Failure)).Select(line => "\n" + line.Line));
    }

    /// <summary>
    /// One matching rule is enough, but all three of its parts must hold: it covers this module (an
    /// empty service list covers every module), it names the location being shown, and an
    /// advertisement was shown at one of its earlier locations. LocationRules does not ask this for
    /// whitelisted entries.
    /// </summary>
    private bool IsSkippedByCondition() => AdvertisementHelper.Configuration.ConditionalLocations.Any(rule =>
        (rule.ServicesToCheck.Count == 0 || rule.ServicesToCheck.Contains(m_ModuleKey))
        && rule.SkipDisplayForTheseLocations.Contains(AdvertisementHelper.LocationBeingShown)
        && rule.LocationsCheckedForCondition.Any(earlier =>
            AdvertisementStatusHandler.DidShowAdAtLocation(earlier, rule.ServicesToCheck)));
}
