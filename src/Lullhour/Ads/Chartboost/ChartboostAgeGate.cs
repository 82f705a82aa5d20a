using System.Collections;
using Lullhour.Flow;

namespace Lullhour.Ads;

/// <summary>Tells the network's client how the parental gate above its advertisement ended.</summary>
internal sealed class ChartboostAgeGate : Component
{
    public const string SUCCESS_ACTION = "SUCCESS";

    /// <summary>The gate's message, with the flow action that closed it.</summary>
    public void OnAgeGateClosed(string? action)
    {
        var location = AdvertisementHelper.GetAdWrapper<CBWrapper>() is { } wrapper
            ? wrapper.FindLocation(AdvertisementHelper.LocationBeingShown)
            : AdConfig.AdEntry.Empty.Location;
        AdvertisementConsole.LogInfo($"OnAgeGateClosed for location {location} is {action}");

        var isSolved = action == SUCCESS_ACTION;
        CBWrapper.Client?.DidPassAgeGate(isSolved && AdUtils.IsOnline);
        if (isSolved && !AdUtils.IsOnline)
            CBWrapper.PopHasNoInternet();

        if (CBWrapper.HasDisplayedNonRewardedAd)
        {
            ChartboostAdHandler.SuspendApp();
            StartCoroutine(SuspendAgainOnceTheGateHasGone());
        }
    }

    // The flow gives the app its touches back only once the view beneath the gate has its focus again.
    private static IEnumerator SuspendAgainOnceTheGateHasGone()
    {
        yield return FlowManager.UntilFree();

        if (CBWrapper.HasDisplayedNonRewardedAd)
            ChartboostAdHandler.SuspendApp();
    }
}
