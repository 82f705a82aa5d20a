using Lullhour.Flow;
using Lullhour.Media;
using Lullhour.Native;
using Lullhour.Ui;

namespace Lullhour.Routine;

/// <summary>The launch router: sends a family to onboarding or home, and creates the lasting managers.</summary>
internal sealed class IntroView : View
{
    private static bool m_HasCreatedManagers;

    private bool m_WaitingForWifi;

    public void GoToView()
    {
        if (Preferences.GetInt(RoutinePreferences.ONBOARDING_COMPLETE, -1) == 1)
            FlowManager.Instance.TriggerAction("GO_TO_HOME_VIEW");
        else if (PimsyInternetReachability.Instance.IsInternetReachable)
            FlowManager.Instance.TriggerAction("GO_TO_ONBOARDING");
        else
            WaitForWifi();
        CreateManagers();
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        GoToView();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && m_WaitingForWifi)
            GoToView();
    }

    private static void CreateManagers()
    {
        if (m_HasCreatedManagers)
            return;

        m_HasCreatedManagers = true;
        PersistentComponent.FindOrCreate<ContentManager>();
        PersistentComponent.FindOrCreate<RoutineSystem>();
        PersistentComponent.FindOrCreate<DarkModeManager>();
        LullhourUtils.SetDefaultDarkMode(true);
    }

    private void WaitForWifi()
    {
        m_WaitingForWifi = true;
        FlowManagerUtility.ShowNoWifiPopup();
    }
}
