/*
 * Applies the present reachability by hand right after registering, then leaves changes to the
 * callback. It stays registered until it is destroyed, so that the callback can show the object
 * again after hiding it.
 */
using Lullhour.Native;

namespace Lullhour.Ui;

/// <summary>Shows its object only while the internet is reachable.</summary>
internal sealed class ToggleInternet : Component
{
    protected override void OnCreate()
    {
        PimsyInternetReachability.Instance.RegisterCallback(Show);
        Show(PimsyInternetReachability.Instance.IsInternetReachable);
    }

    protected override void OnDestroy()
    {
        if (!PimsyInternetReachability.IsInstanceNull)
            PimsyInternetReachability.Instance.UnRegisterCallback(Show);
    }

    private void Show(bool isReachable) => Object.SetActive(isReachable);
}
