using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Settings.ButtonEffects;

/// <summary>The settings button that opens the app's page in the store, for a grown-up with a connection.</summary>
internal sealed class RateThisAppButtonEffect : AgeGateButtonEffect
{
    protected override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity(null, null);

    protected override void OnAgeGateSuccess() => RateThisAppManager.Instance.HandleRateItPressed();
}
