using Lullhour.CrossPromo;
using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Settings.ButtonEffects;

/// <summary>The settings button that opens the page of the maker's other apps, online and past the gate.</summary>
internal sealed class MoreAppsButtonEffect : AgeGateButtonEffect
{
    private const string DEPIMSY_TAG = "PimsySettings";

    protected override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity(null, null);

    protected override void OnAgeGateSuccess()
    {
        Depimsy.Log(DEPIMSY_TAG, "Opening the more-apps page from the settings.");
        MoreAppsManager.Instance.OpenMoreApps();
    }
}
