using System.Collections;
using Lullhour.App;
using PimsyStudios.AgeGates;
using PimsyStudios.AgeGates.Initialization;
using static Lullhour.Ads.AdvertisementAdConfig;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.Ads;

// Who is watching: the user's age and country, and the warning that may precede advertisements.
internal static partial class AdvertisementHelper
{
    public const string BIRTH_YEAR_SAVE_KEY = BIRTHYEAR;

    private const string UNDERAGE_SAVE_KEY = UNDERAGE;
    private const string WARNING_FREQUENCY_SAVE_KEY = "AdvertisementWarningFrequency";
    private const string LAST_COUNTRY_SAVE_KEY = "_LastCountryInitialized";

    private static string? m_LastCountryInitialized;

    public static bool HasBirthYear => Saves.ContainsKey(BIRTH_YEAR_SAVE_KEY);

    public static int AdulthoodAge() => Configuration.AdulthoodAge;

    /// <summary>Someone who has given no birth year counts as under age.</summary>
    public static bool IsUnderage() => Time.Now.Year - Saves.Load(BIRTH_YEAR_SAVE_KEY, Time.Now.Year) < AdulthoodAge();

    public static void UpdateUnderageStatus() => Saves.Save(UNDERAGE_SAVE_KEY, IsUnderage());

    /// <summary>Whether the settings may offer the switch for advertisements.</summary>
    public static bool CanToggleAdvertisement() =>
        HasAdServicesInRegistry() && !IsUsing3rdPartySDK() && (GetChallengeType() != eChallengeType.AGE || !IsUnderage());

    /// <summary>A list of countries that have the gate wins over a list of those that do not.</summary>
    public static bool IsAdvertisementMixedAudienceGateEnabledByCountry() =>
        CountriesFilteredByAction(FilterActionKeys.ENABLED_COUNTRIES_ACTION) is { Count: > 0 } enabled
            ? enabled.Contains(DataServerClient.ClientCountryCode)
            : !CountriesFilteredByAction(FilterActionKeys.DISABLED_COUNTRIES_ACTION).Contains(DataServerClient.ClientCountryCode);

    public static ArrayList CountriesFilteredByAction(string action) =>
        (Configuration.FilterActions[action] as Hashtable)?[FilterActionValues.COUNTRIES] as ArrayList ?? [];

    public static bool IsUnknownCountryCode(string? code) =>
        string.IsNullOrEmpty(code) || DataServerClientLocale.IsUnknownCountryCode(code);

    /// <summary>Counts one more occasion for the warning, and says whether it is due on this one.</summary>
    public static bool ShouldShowAdvertisementWarning()
    {
        var attempt = IncreaseAttempt();
        return Configuration switch
        {
            { AdvertisementWarningEnabled: false } => false,
            { AdvertisementWarningShowOnce: true } => attempt == 1,
            { AdvertisementWarningFrequency: var frequency } => frequency >= 1 && attempt % frequency == 0,
        };
    }

    public static eWarningViewAction GetWarningViewAction() => Configuration.WarningViewAction;

    public static bool ShouldShowMessageBox() => GetWarningViewAction() == eWarningViewAction.MESSAGE_BOX;

    public static bool ShouldShowAgeGateAfterMessageBox() => GetWarningViewAction() == eWarningViewAction.MESSAGE_BOX_AGE_GATE;

    public static bool ShouldShowMessageBoxAfterAgeGate() => GetWarningViewAction() == eWarningViewAction.AGE_GATE_MESSAGE_BOX;

    public static bool ShouldExitOnAgeGateFailure() => Configuration.ExitOnAdvertisementAgeGateFail;

    public static bool ShouldRemoveAdvertisementOnAgeGateFail() => Configuration.RemoveAdvertisementOnAgeGateFail;

    public static eChallengeType GetChallengeType() => Configuration.ChallengeType;

    /// <summary>The flow action that opens the warning's gate.</summary>
    public static string GetFlowAction() => GetChallengeType() == eChallengeType.CUSTOM_MIXED_AUDIENCE_GATE
        ? AgeGateBuilder.MIXED_AUDIENCE_FLOW_ACTION
        : AgeGateBuilder.DEFAULT_FLOW_ACTION;

    /// <summary>Whether a tap beside the warning's gate closes it, as the gate's own document says.</summary>
    public static bool FullScreenCloseButtonEnabled() => AgeGateInitializer.Configuration?.FullScreenCloseButtonEnabled ?? true;

    /// <summary>How many seconds the intro view waits for its advertisement.</summary>
    public static int IntroAdvertisementTimeOutTime() => Configuration.IntroAdvertisementTimeOutTime;

    /// <summary>Another country has other laws, so what was learnt of the user's age no longer counts.</summary>
    private static void CheckCountryChange(string newCountry)
    {
        if (IsUnknownCountryCode(newCountry))
            return;

        var hasMoved = !IsUnknownCountryCode(m_LastCountryInitialized) && m_LastCountryInitialized != newCountry;
        m_LastCountryInitialized = newCountry;
        if (SaveManager.IsInstanceNull)
            return;

        if (hasMoved)
        {
            ResetAttemptCount();
            Saves.Remove(BIRTH_YEAR_SAVE_KEY);
            Saves.Remove(UNDERAGE_SAVE_KEY);
            Saves.Remove(WARNING_FREQUENCY_SAVE_KEY);
        }

        Saves.Save(LAST_COUNTRY_SAVE_KEY, newCountry);
    }

    public static class FilterActionKeys
    {
        public const string DISABLED_COUNTRIES_ACTION = "DisabledMixedAudienceAgeGate";
        public const string ENABLED_COUNTRIES_ACTION = "EnabledMixedAudienceAgeGate";
    }

    public static class FilterActionValues
    {
        public const string COUNTRIES = "Countries";
    }
}
