/*
 * Turns a press into a flow action, at once or after an age gate, as the settings configuration
 * says. OnButtonFire drops the press while an advertisement or the other apps' page is in the way;
 * otherwise it calls TriggerFlowAction, or ShowAgeGate, whose result returns through
 * OnAgeGateClosed. Two MoreAppsManager events, followed between OnEnable and OnDisable, keep
 * m_MoreAppsNotOpen up to date.
 */
using Lullhour.Ads;
using Lullhour.CrossPromo;
using Lullhour.Flow;
using Lullhour.Touch;
using PimsyStudios.AgeGates;
using static PimsyStudios.AgeGates.AgeGate;

namespace Lullhour.Settings;

/// <summary>
/// The button of a child's screen that leads to a grown-up one, behind the gate; it does nothing while an
/// advertisement is on its way or the page of the maker's other apps is open.
/// </summary>
internal sealed class InfoMenuButton : UIButton
{
    public eChallengeType m_ChallengeType = eChallengeType.DEFAULT;
    public bool m_ShowLeavingAgeGate = true;

    /// <summary>
    /// Starts true, so that the button still works when there is no MoreAppsManager to raise the
    /// events.
    /// </summary>
    private bool m_MoreAppsNotOpen = true;

    public static void TriggerFlowAction(string? action, ParameterMap? parameters)
    {
        if (!FlowManager.IsInstanceNull && !string.IsNullOrEmpty(action))
            FlowManager.Instance.TriggerAction(action, parameters);
    }

    public static void ShowAgeGate(eChallengeType challengeType, bool showNote, Action<eResult> onClosed)
    {
        var gate = new AgeGateBuilder { ChallengeType = challengeType, ShowLeavingAgeGate = showNote };
        // Subscribed before the gate is shown, so that even an immediate close reaches the
        // handler.
        gate.Closed += onClosed;
        gate.ShowAgeGate();
    }

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        if (AdvertisementHelper.IsAttemptingToShowAd || !m_MoreAppsNotOpen)
            return;

        if (!SettingsInitializer.Configuration.ShouldUseAgeGate)
            TriggerFlowAction(m_ActionKey, null);
        else
            ShowAgeGate(m_ChallengeType, m_ShowLeavingAgeGate, OnAgeGateClosed);
    }

    public void OnAgeGateClosed(eResult result)
    {
        // Any other result leaves the current screen as it is, and the next press asks again.
        if (result == eResult.SUCCESS)
            TriggerFlowAction(m_ActionKey, null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (MoreAppsManager.IsInstanceNull)
            return;

        MoreAppsManager.Instance.OnMoreAppsTapped += OnMoreAppsTapped;
        MoreAppsManager.Instance.OnMoreAppsFinished += OnMoreAppsFinished;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (MoreAppsManager.IsInstanceNull)
            return;

        // Undoes OnEnable's subscriptions; otherwise the manager would hold on to a disabled
        // button, and enabling it again would add each handler twice.
        MoreAppsManager.Instance.OnMoreAppsTapped -= OnMoreAppsTapped;
        MoreAppsManager.Instance.OnMoreAppsFinished -= OnMoreAppsFinished;
    }

    private void OnMoreAppsTapped() => m_MoreAppsNotOpen = false;

    private void OnMoreAppsFinished() => m_MoreAppsNotOpen = true;
}
