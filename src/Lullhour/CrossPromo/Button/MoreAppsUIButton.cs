using Lullhour.Ads;
using Lullhour.Touch;

namespace Lullhour.CrossPromo;

/// <summary>The button's touch area: a tap opens the page, unless an advertisement is on its way.</summary>
internal sealed class MoreAppsUIButton : UIButton
{
    public override void OnButtonFire()
    {
        if (AdvertisementHelper.IsAttemptingToShowAd)
            return;

        base.OnButtonFire();
        MoreAppsManager.Instance.OpenMoreApps();
        TouchManager.Instance.CancelAllTouches();
    }
}
