/*
 * Holds the advertising settings that apply across all networks, as typed properties filled from
 * one JSON document. LoadFromJsonFile is where a document's values are taken over: it ignores an
 * empty document and otherwise gives nearly every property either the document's value or a
 * fallback. ReadServices and ReadPriority handle the two values that need normalising, and
 * ConditionalRule parses the rules. Some fallbacks differ from the values that the properties
 * start with, so "no document yet" and "key left out" are different states.
 */
using System.Collections;
using Lullhour.App;
using static Lullhour.Ads.AdvertisementAdConfig;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.Ads;

/// <summary>The "AdvertisementHelper" document. Only a fresh answer counts, so without a server nothing is shown.</summary>
internal sealed class AdvertisementHelperConfiguration : SwrveDynamicConfiguration
{
    private const string AD_SERVICES_KEY = "ListOfAdServices";
    private const string DEFAULT_SERVICE = "DefaultService";
    private const int DEFAULT_ADULTHOOD_AGE = 14;
    private const int DEFAULT_INTRO_TIME_OUT = 5;

    /// <summary>In which order the services are asked: as listed, or starting one further on each time.</summary>
    public enum PriorityType
    {
        /// <summary>
        /// Being the zero value, this is what AdPriorityType holds before a document arrives, and
        /// also what an unknown name turns into.
        /// </summary>
        NONE,
        CYCLE,
        WATERFALL,
    }

    public override string Key => "AdvertisementHelper";

    public override bool IsCacheEnabled => false;

    public bool Enabled { get; private set; }

    /// <summary>The least time between two advertisements of any service.</summary>
    public int SecondsBetweenInterstitials { get; private set; }

    public bool AdvertisementWarningEnabled { get; private set; }

    /// <summary>What the warning's gate asks.</summary>
    public eChallengeType ChallengeType { get; private set; }

    public bool ExitOnAdvertisementAgeGateFail { get; private set; }

    public bool RemoveAdvertisementOnAgeGateFail { get; private set; }

    public bool AdvertisementWarningShowOnce { get; private set; }

    /// <summary>
    /// Zero until a document has loaded; a document without the key makes it 1.
    /// </summary>
    public int AdvertisementWarningFrequency { get; private set; }

    /// <summary>The upper-case names of the services to ask.</summary>
    public IReadOnlyList<string> AdServices { get; private set; } = [];

    public IReadOnlyList<string> ListOfDisabledLocations { get; private set; } = [];

    /// <summary>The events after which an advertisement is asked for.</summary>
    public IReadOnlyList<string> ListOfEnabledTelemetryLocations { get; private set; } = [];

    /// <summary>The lists of countries with and without the mixed-audience gate.</summary>
    public Hashtable FilterActions { get; private set; } = [];

    public bool CheckCacheStatusEverySession { get; private set; }

    public PriorityType AdPriorityType { get; private set; }

    public double HourlyIntervalToCheckCacheStatus { get; private set; }

    /// <summary>The parental gate relies on this, so it has its value even while no server has answered.</summary>
    public int AdulthoodAge { get; private set; } = DEFAULT_ADULTHOOD_AGE;

    /// <summary>
    /// Zero until a document has loaded; a document without the key makes it
    /// DEFAULT_INTRO_TIME_OUT.
    /// </summary>
    public int IntroAdvertisementTimeOutTime { get; private set; }

    public IReadOnlyList<ConditionalRule> ConditionalLocations { get; private set; } = [];

    public eWarningViewAction WarningViewAction { get; private set; }

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        // Returning here keeps whatever was loaded before; going on would reset the settings to
        // their fallbacks.
        if (values.Count == 0)
            return;

        Enabled = values.GetValue(nameof(Enabled), false);
        SecondsBetweenInterstitials = values.GetValue(nameof(SecondsBetweenInterstitials), 0);
        AdvertisementWarningEnabled = values.GetValue(nameof(AdvertisementWarningEnabled), false);
        ChallengeType = values.GetValue(nameof(ChallengeType), eChallengeType.DEFAULT);
        ExitOnAdvertisementAgeGateFail = values.GetValue(nameof(ExitOnAdvertisementAgeGateFail), false);
        RemoveAdvertisementOnAgeGateFail = values.GetValue(nameof(RemoveAdvertisementOnAgeGateFail), false);
        AdvertisementWarningShowOnce = values.GetValue(nameof(AdvertisementWarningShowOnce), false);
        AdvertisementWarningFrequency = values.GetValue(nameof(AdvertisementWarningFrequency), 1);
        AdServices = ReadServices(values);
        // The fallback names apply only when the key is missing. An empty list in the document
        // stays empty and disables no location.
        ListOfDisabledLocations = values.GetNames(nameof(ListOfDisabledLocations))
            ?? ["Parent", "Generic_AllTabs", "Generic_Settings", "Generic_StoreBanner", "Generic_Store", "Generic_FAQ"];
        ListOfEnabledTelemetryLocations = values.GetNames(nameof(ListOfEnabledTelemetryLocations)) ?? [];
        FilterActions = values.GetValue<Hashtable>(nameof(FilterActions), []);
        CheckCacheStatusEverySession = values.GetValue(nameof(CheckCacheStatusEverySession), false);
        // The key is the enum's name, "PriorityType", and not that of the property. A missing key
        // gives WATERFALL, whereas an unrecognised name gives NONE.
        AdPriorityType = ReadPriority(values.GetValue(nameof(PriorityType), nameof(PriorityType.WATERFALL)));
        // The fallback sets the type that GetValue works with, so it has to be 0d; a plain 0 would
        // make it an int.
        HourlyIntervalToCheckCacheStatus = values.GetValue(nameof(HourlyIntervalToCheckCacheStatus), 0d);
        AdulthoodAge = values.GetValue(nameof(AdulthoodAge), DEFAULT_ADULTHOOD_AGE);
        IntroAdvertisementTimeOutTime = values.GetValue(nameof(IntroAdvertisementTimeOutTime), DEFAULT_INTRO_TIME_OUT);
        // Unlike the lists above, a missing or empty one keeps the earlier rules. An element that
        // is not a Hashtable makes the cast throw, so the assignment is not reached.
        if (values[nameof(ConditionalLocations)] is ArrayList { Count: > 0 } rules)
            ConditionalLocations = [.. rules.Cast<Hashtable>().Select(ConditionalRule.FromHashtable)];
        WarningViewAction = values.GetValue(nameof(WarningViewAction), eWarningViewAction.NONE);
    }

    /// <summary>
    /// Letter case is ignored, so "cycle" gives CYCLE. With no match, FirstOrDefault returns the
    /// enum's zero value.
    /// </summary>
    private static PriorityType ReadPriority(string name) =>
        Enum.GetValues<PriorityType>().FirstOrDefault(type => name.Equals(type.ToString(), StringComparison.OrdinalIgnoreCase));

    private static List<string> ReadServices(Hashtable values)
    {
        // A table has to be caught before GetNames, which accepts only a list. Names are
        // upper-cased independently of the device's language, so "Chartboost" becomes
        // "CHARTBOOST", and a missing key gives the single name "DEFAULTSERVICE".
        if (values[AD_SERVICES_KEY] is not Hashtable)
            return (values.GetNames(AD_SERVICES_KEY) ?? [DEFAULT_SERVICE]).ConvertAll(name => name.ToUpperInvariant());

        Log.Error("ListOfAdservices changed from Hashtable to List, refer above link to fix it");
        return [DEFAULT_SERVICE];
    }
}
