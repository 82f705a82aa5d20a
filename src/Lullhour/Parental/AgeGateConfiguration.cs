using System.Collections;
using Lullhour.App;
using static PimsyStudios.AgeGates.AgeGate;
using static PimsyStudios.AgeGates.Challenges.AgeGateChallenge;

namespace PimsyStudios.AgeGates.Configurations;

/// <summary>Which kind of challenge the gate puts, and where; and which ages it believes.</summary>
internal sealed class AgeGateConfiguration : SwrveDynamicConfiguration
{
    private const string DEBUG_TAG = "AgeGate";

    private readonly Dictionary<string, eChallengeType> m_OverridenChallengeLocations = [];

    public override string Key => "AgeGate";

    public int MaximumAge { get; set; } = DEFAULT_MAX_AGE;

    public int MinimumAge { get; set; } = DEFAULT_MIN_AGE;

    public bool ShowCloseButton { get; set; } = true;

    /// <summary>The seconds after the last digit of an age until the button that submits it lights up.</summary>
    public float AgeEnteredDelay { get; set; }

    /// <summary>Whether a tap beside the advertising warning's gate closes it.</summary>
    public bool FullScreenCloseButtonEnabled { get; set; } = true;

    /// <summary>The kind that every gate starts with.</summary>
    public eChallengeType AgeGateChallengeType { get; set; }

    /// <summary>The kind for a place, which is given in upper case.</summary>
    public eChallengeType GetLocationOverride(string location) =>
        m_OverridenChallengeLocations.GetValueOrDefault(location, AgeGateChallengeType);

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        MaximumAge = Read(values, "MaximumAge", DEFAULT_MAX_AGE);
        MinimumAge = Read(values, "MinimumAge", DEFAULT_MIN_AGE);
        ShowCloseButton = Read(values, "ShowCloseButton", true);
        AgeEnteredDelay = Read(values, "AgeEnteredDelay", 0f);
        FullScreenCloseButtonEnabled = Read(values, "FullScreenCloseButtonEnabled", true);

        // By way of its name, which keeps out the age questions that anybody passes.
        var kind = Read(values, "DefaultAgeGateChallengeType", eChallengeType.DEFAULT);
        AgeGateChallengeType = GetChallengeType(kind.ToString());
        if (values["AgeGateOverrides"] is not IList overrides)
            return;

        m_OverridenChallengeLocations.Clear();
        foreach (var entry in overrides)
            AddOverride(entry as Hashtable);
    }

    private static T Read<T>(Hashtable values, string key, T defaultValue) where T : struct =>
        values.ReadOrDefault(key, defaultValue, DEBUG_TAG);

    private void AddOverride(Hashtable? entry)
    {
        if (entry?["Location"] is not string location)
            Depimsy.LogWarning(DEBUG_TAG, "Attempting to override Age Gate without a location");
        else if (entry["OverrideChallengeType"] is not { } kind)
            Depimsy.LogWarning(DEBUG_TAG, "Attempting to override Age Gate without an overriden Challenge Type");
        else if (!m_OverridenChallengeLocations.TryAdd(location.ToUpperInvariant(), GetChallengeType(kind as string)))
            Depimsy.LogWarning(DEBUG_TAG, $"Attempting to override Age Gate twice for the location {location}");
    }
}
