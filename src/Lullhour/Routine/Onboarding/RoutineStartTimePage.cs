using Lullhour.Flow;
using PimsyStudios.AgeGates;
using PimsyStudios.PimsyUI.Views.Dialogs;

namespace Lullhour.Routine;

/// <summary>The page that asks when the routine starts, and whether to remind the family of it.</summary>
internal sealed class RoutineStartTimePage : DropdownPage
{
    /// <summary>The page to turn to once the permission has been answered.</summary>
    private string m_NextPage = "";

    public override void SkipPage(string pageName)
    {
        SaveConsent(false);
        base.SkipPage(pageName);
    }

    /// <summary>Switches reminders on where the system already allows them.</summary>
    public void AskForNotifications(string pageName) => TurnWithConsent(true, pageName);

    /// <summary>Has an adult pass the parental gate before the system is asked for its permission.</summary>
    public void TriggerAgeGate(string pageName)
    {
        var gate = new AgeGateBuilder { NoteMessage = "NOTIFICATION_PERMISSION_REQUEST", ShowLeavingAgeGate = true };
        gate.Succeeded += () => SendRequest(pageName);
        gate.ShowAgeGate();
    }

    public void SendRequest(string pageName)
    {
        m_NextPage = pageName;
        LocalNotificationHelper.m_RequestResponse += NotificationsRegistered;
        LocalNotificationHelper.TryRegisterForNotifications();
    }

    public void NotificationsRegistered(bool requestGranted)
    {
        LocalNotificationHelper.m_RequestResponse -= NotificationsRegistered;
        if (m_NextPage == "")
            return;

        if (requestGranted)
            TurnWithConsent(LocalNotificationHelper.CheckAlertNotificationsEnabled(), m_NextPage);
        else
            ShowRefusal();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Offered as the editor offers it, so that a family that goes on without a reminder finds the same time there.
        m_Dropdown?.SetWithoutNotice(RoutinePreferences.StartTimeIndex);
    }

    protected override string ToSaveValue()
    {
        if (m_Dropdown is null)
            return "";

        Preferences.SetInt(RoutinePreferences.LULLHOUR_INDEX, m_Dropdown.Value);
        Preferences.Save();
        return StartTimes.HourText(m_Dropdown.Value);
    }

    protected override void PageTelemetry()
    {
        m_Onboarding_Telemetry["time_selected"] = StartTimes.HourText(m_Dropdown?.Value ?? 0);
        m_Onboarding_Telemetry["notification_active"] =
            LocalNotificationHelper.CheckAlertNotificationsEnabled().ToString();
        base.PageTelemetry();
    }

    private static void SaveConsent(bool isGiven)
    {
        Preferences.SetString(RoutinePreferences.NOTIFICATIONS, isGiven.ToString());
        Preferences.Save();
    }

    private static void ShowRefusal()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = "NOTIFICATION_RESTRICTION_TEXT",
            ConfirmButtonText = FlowManagerUtility.CONFIRM_BUTTON_MSG_KEY,
        };
        dialog.Confirmed += () => FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);
        dialog.ShowDialog();
    }

    private void TurnWithConsent(bool isGiven, string pageName)
    {
        // The reminder is scheduled from what is stored, so the hour has to be there first.
        SaveField();
        SaveConsent(isGiven);
        LocalNotificationHelper.UpdateRoutineReminder();
        TurnPage(pageName);
    }
}
