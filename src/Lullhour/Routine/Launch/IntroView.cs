using Lullhour.Flow;
using Lullhour.Media;
using Lullhour.Native;
using Lullhour.Ui;

namespace Lullhour.Routine;

/// <summary>The launch router: sends a family to onboarding or home, and creates the lasting managers.</summary>
internal sealed class IntroView : View, INativePopupListener
{
    private static bool m_HasCreatedManagers;

    private bool m_WaitingForWifi;

    /// <summary>Whether the no-internet alert is on the screen, so that waiting never stacks a second one.</summary>
    private bool m_IsAlertShown;

    public void GoToView()
    {
        if (Preferences.GetInt(RoutinePreferences.ONBOARDING_COMPLETE, -1) == 1)
        {
            FlowManager.Instance.TriggerAction("GO_TO_HOME_VIEW");
        }
        else if (PimsyInternetReachability.Instance.IsInternetReachable)
        {
            StopWaiting();
            FlowManager.Instance.TriggerAction("GO_TO_ONBOARDING");
        }
        else
        {
            WaitForWifi();
        }

        CreateManagers();
    }

    // On a phone the alert is a window of its own, and closing it gives the app its focus back; here it is drawn
    // inside the window, so closing it counts as that.
    public void OnNativePopupCancel(string index) => OnAlertClosed();

    public void OnNativePopupOtherButton(string index) => OnAlertClosed();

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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_WaitingForWifi && !PimsyInternetReachability.IsInstanceNull)
            PimsyInternetReachability.Instance.UnRegisterCallback(OnReachabilityChanged);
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
        if (!m_WaitingForWifi)
            PimsyInternetReachability.Instance.RegisterCallback(OnReachabilityChanged);
        m_WaitingForWifi = true;
        if (m_IsAlertShown)
            return;

        m_IsAlertShown = true;
        FlowManagerUtility.ShowNoWifiPopup(Object);
    }

    /// <summary>The family goes on: an alert that says they cannot would only stand in their way.</summary>
    private void StopWaiting()
    {
        if (!m_WaitingForWifi)
            return;

        m_WaitingForWifi = false;
        PimsyInternetReachability.Instance.UnRegisterCallback(OnReachabilityChanged);
        if (m_IsAlertShown)
            Utils.CloseNativePopups(Object);
        m_IsAlertShown = false;
    }

    private void OnReachabilityChanged(bool isReachable)
    {
        if (isReachable && m_WaitingForWifi)
            GoToView();
    }

    private void OnAlertClosed()
    {
        m_IsAlertShown = false;
        if (m_WaitingForWifi)
            GoToView();
    }
}
