using static Lullhour.Ads.ChartboostClient;

namespace Lullhour.Ads;

/// <summary>Hears the events of the network's client; a location is the network's own name for one.</summary>
internal interface IChartboostListener
{
    /// <summary>Asked just before the interstitial appears.</summary>
    bool OnShouldDisplayInterstitial(string location);

    void OnDidCacheInterstitial(string location);

    void OnDidClickInterstitial(string location);

    /// <summary>The user closed it without clicking.</summary>
    void OnDidCloseInterstitial(string location);

    /// <summary>It has left the screen, after a click or a close.</summary>
    void OnDidDismissInterstitial(string location);

    void OnDidFailToLoadInterstitial(string location, eImpressionError error);

    /// <summary>A click waits for <see cref="ChartboostClient.DidPassAgeGate"/>.</summary>
    void OnDidPauseClickForConfirmation();

    bool OnShouldDisplayRewardedVideo(string location);

    void OnDidCacheRewardedVideo(string location);

    void OnDidClickRewardedVideo(string location);

    void OnDidCloseRewardedVideo(string location);

    void OnDidDismissRewardedVideo(string location);

    void OnDidFailToLoadRewardedVideo(string location, eImpressionError error);

    void OnDidCompleteRewardedVideo(string location, int reward);

    void OnWillDisplayVideo(string location);
}
