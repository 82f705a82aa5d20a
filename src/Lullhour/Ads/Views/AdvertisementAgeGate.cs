using Lullhour.App;
using Lullhour.Flow;
using PimsyStudios.AgeGates.Legacy.Views;

namespace Lullhour.Ads;

/// <summary>The warning's place in older flows: it counts the occasion, and then always lets the user through.</summary>
internal class AdvertisementAgeGate : BirthYearAgeGateView
{
    public bool m_UseMessageBox = true;
    public bool m_SkipAdCheck;
    public SceneObject? m_AgeGateObject;
    public SceneObject? m_MessageBox;

    private bool m_HasPassed;

    public virtual string NextViewKey => "GO_TO_MAIN_MENU";

    protected override void OnCreate()
    {
        base.OnCreate();
        m_SkipAdCheck = !AdvertisementHelper.ShouldShowAdvertisementWarning();
        m_UseMessageBox = ConfigurationManager.Instance.GetBoolValue("UseMessageBox", true);
        m_MessageBox?.SetActive(m_UseMessageBox);
        m_AgeGateObject?.SetActive(!m_UseMessageBox);
        m_MessageBox?.SetActive(false);
        m_AgeGateObject?.SetActive(false);
    }

    // Tried each frame until the flow takes it, since a busy flow drops the action.
    protected override void OnLateFrame()
    {
        if (m_HasPassed)
            return;

        SaveManager.Instance.Save(AdvertisementWarningView.PASSED_AGE_GATE_SAVE_KEY, true);
        m_HasPassed = FlowManager.Instance.TriggerAction(NextViewKey);
    }
}
