using System.Collections;
using Lullhour.App;
using static Lullhour.Ads.AdConfig;

namespace Lullhour.Ads;

/// <summary>The document of one network. Only a fresh answer counts; a list that it leaves out keeps its value.</summary>
internal abstract class AdWrapperConfiguration : SwrveDynamicConfiguration
{
    /// <summary>Documents on the server rely on this spelling.</summary>
    private const string OLD_FIRST_RUN_KEY = "IntersitialsFirstRun";

    private const int DEFAULT_WAIT_TIME = 10;
    private const int DEFAULT_CLEANUP_TIME = 30;

    public override bool IsCacheEnabled => false;

    public bool Enabled { get; private set; }

    /// <summary>The id that the network knows the app by.</summary>
    public string SDKPrimaryID { get; private set; } = "";

    /// <summary>The signature that goes with the id.</summary>
    public string SDKSecondaryID { get; private set; } = "";

    public bool TestModeEnabled { get; private set; }

    /// <summary>Whether only what was loaded beforehand is shown; otherwise each show loads first.</summary>
    public bool PreloadRequired { get; private set; } = true;

    public bool PreloadOnInitialize { get; private set; }

    public bool ShowAdsBeforeFreeLoop { get; private set; }

    public bool UseAdvertisementButton { get; private set; }

    /// <summary>Whether anything is shown during the app's very first run.</summary>
    public bool InterstitialsFirstRun { get; private set; }

    /// <summary>The least number of seconds between two advertisements of this network.</summary>
    public int InterstitialsTimeInterval { get; private set; }

    /// <summary>The seconds that the network has to answer a load or a show.</summary>
    public int AdHandlerWaitTime { get; private set; } = DEFAULT_WAIT_TIME;

    /// <summary>The seconds left to a handler once another request waits for it.</summary>
    public int AdHandlerCleanupTimer { get; private set; } = DEFAULT_CLEANUP_TIME;

    public IReadOnlyList<AdEntry> Locations { get; private set; } = [AdEntry.Empty];

    public IReadOnlyList<string> AlwaysShowLocations { get; private set; } = [];

    /// <summary>The locations that their entries' own least interval does not bind.</summary>
    public IReadOnlyList<string> IgnoreTimeLocations { get; private set; } = [];

    public IReadOnlyList<string> IgnoreFrequencies { get; private set; } = [];

    public IReadOnlyList<string> Parameters { get; private set; } = [];

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        if (values.Count == 0)
            return;

        Enabled = values.GetValue(nameof(Enabled), false);
        SDKPrimaryID = values.GetValue(nameof(SDKPrimaryID), "");
        SDKSecondaryID = values.GetValue(nameof(SDKSecondaryID), "");
        TestModeEnabled = values.GetValue(nameof(TestModeEnabled), false);
        PreloadRequired = values.GetValue(nameof(PreloadRequired), true);
        PreloadOnInitialize = values.GetValue(nameof(PreloadOnInitialize), false);
        ShowAdsBeforeFreeLoop = values.GetValue(nameof(ShowAdsBeforeFreeLoop), false);
        UseAdvertisementButton = values.GetValue(nameof(UseAdvertisementButton), false);
        InterstitialsFirstRun = ReadFirstRun(values);
        InterstitialsTimeInterval = values.GetValue(nameof(InterstitialsTimeInterval), 0);
        AdHandlerWaitTime = values.GetValue(nameof(AdHandlerWaitTime), DEFAULT_WAIT_TIME);
        AdHandlerCleanupTimer = values.GetValue(nameof(AdHandlerCleanupTimer), DEFAULT_CLEANUP_TIME);
        if (values.ContainsKey(nameof(Locations)))
            Locations = ReadEntries(values[nameof(Locations)]);
        AlwaysShowLocations = values.GetNames(nameof(AlwaysShowLocations)) ?? AlwaysShowLocations;
        IgnoreTimeLocations = values.GetNames(nameof(IgnoreTimeLocations)) ?? IgnoreTimeLocations;
        IgnoreFrequencies = values.GetNames(nameof(IgnoreFrequencies)) ?? IgnoreFrequencies;
        Parameters = values.GetNames(nameof(Parameters)) ?? Parameters;
    }

    private static bool ReadFirstRun(Hashtable values)
    {
        if (values.ContainsKey(nameof(InterstitialsFirstRun)))
            return values.GetValue(nameof(InterstitialsFirstRun), false);

        Log.Warning("One of your AdWrapper configs (AppLovin, Chartboost, MoPub, Vungle) is using the old, incorrect "
                    + $"spelling of '{OLD_FIRST_RUN_KEY}'. Please correct it to '{nameof(InterstitialsFirstRun)}'.");
        return values.GetValue(OLD_FIRST_RUN_KEY, false);
    }

    private static List<AdEntry> ReadEntries(object? value)
    {
        if (value is null)
            return [AdEntry.Empty];

        if (value is Hashtable)
            Log.Error("Change your ad service locations from Hashtable to Arraylist");
        var tables = (value as Hashtable)?.Values ?? (ArrayList)value;
        return [.. tables.Cast<object?>().Select(table => AdEntry.FromHashtable(table as Hashtable))];
    }
}
