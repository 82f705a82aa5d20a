/*
 * Carries the currency, amount and advertisement id of a reward; only Amount can change after
 * construction, which lets AdWrapper.ShowInterstitial set it anew on one kept instance.
 */
namespace Lullhour.Ads;

/// <summary>What watching a rewarded advertisement earns.</summary>
internal sealed class AdRewardInfo(
    string currencyType = "", float amount = AdRewardInfo.DEFAULT_REWARD_VALUE, string advertisementID = "")
{
    public const float DEFAULT_REWARD_VALUE = 0;

    public enum eRewardResult
    {
        NONE,
        REWARD_SUCCESS,
        REWARD_FAILED,
    }

    public string CurrencyType { get; } = currencyType;

    public float Amount { get; set; } = amount;

    public string AdvertisementID { get; } = advertisementID;
}
