/*
 * Fills the controls from the stored preferences and the list of steps, then keeps the rows and
 * custom cards matched to that list. SetupProfile does the filling on load, before the view
 * registers for the add and remove events. After that a card or a row fires an event, the handler
 * of the same name adds or destroys the row, and FollowRows shifts the scroll area to suit. The
 * Save methods write one setting each, and those that report a change go through
 * LogTelemetryChanges, which stays shut until the filling is done.
 */
using Lullhour.Flow;
using Lullhour.Telemetry;
using static Lullhour.Routine.RoutinePreferences;

namespace Lullhour.Routine;

/// <summary>Where the parent changes the routine. Settings are stored at once, and the steps when it closes.</summary>
internal sealed class EditRoutineView : View
{
    /// <summary>How far below the top of the list its first row lies.</summary>
    public const float FIRST_ROW_DEPTH = 54;

    /// <summary>
    /// Shares its value with the distance that DraggableAnchor uses for reordering, so that the
    /// layout of the rows and the dragging agree.
    /// </summary>
    private const float ROW_PITCH = DraggableAnchor.MINIMUM_REORDER_DISTANCE;

    public Toggle m_NotificationToggle = null!;
    /// <summary>
    /// HideReminders points this at another dropdown, so read it only after that choice has been
    /// made.
    /// </summary>
    public Dropdown m_FrequencyDropdown = null!;
    public Dropdown m_TimeDropdown = null!;
    public InputField m_ChildName = null!;

    /// <summary>The viewport on what lies below the last row; its top follows the rows as they come and go.</summary>
    public RectTransform m_ScrollViewLayoutRect = null!;

    /// <summary>Leads to the cards from the first free place, and so is not there once the routine is full.</summary>
    public SceneObject m_AddStep = null!;

    public SceneObject m_ReorderListAnchor = null!;
    public SceneObject m_DraggingItemAnchor = null!;

    /// <summary>The parent of the custom cards.</summary>
    public SceneObject m_ContentTileAnchor = null!;

    public Template m_ListItemTemplate = null!;
    public Template m_CustomTileTemplate = null!;
    public SceneObject m_NotificationPanel = null!;
    public SceneObject m_NotificationRewardPanel = null!;
    public SceneObject m_NoNotificationChildPanel = null!;

    /// <summary>Stands in for both reminder panels on a system without reminders, with a dropdown of its own.</summary>
    public SceneObject m_NoNotificationRewardPanel = null!;

    /// <summary>Blocks input while the view closes.</summary>
    public SceneObject? m_Overlay;

    /// <summary>
    /// False until SetupProfile has filled the controls, so that a change notice raised by the
    /// filling is not recorded as the parent's own.
    /// </summary>
    private bool m_CanLogTelemetry;

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        SetupProfile();
        GameEvents.Register(GameEvent.RoutineStepAdded, this);
        GameEvents.Register(GameEvent.RoutineStepRemoved, this);
        FlowManager.Instance.OnBackButtonPressed = CloseButtonTapped;
    }

    public void CloseButtonTapped()
    {
        RoutineSystem.SaveCurrentRoutine();
        TelemetryHelper.EditRoutineTelemetry();
        FlowManager.Instance.TriggerAction("GO_TO_HOME_VIEW");
        m_Overlay?.SetActive(true);
    }

    public void SaveName(string childName)
    {
        LogTelemetryChanges(RoutineChanges.NAME);
        Preferences.SetString(CHILDNAME, childName);
        Preferences.Save();
    }

    /// <summary>
    /// Stores the choice whatever the answer about permission, as "True" or "False"; SetupProfile
    /// compares with "True" exactly, so the two must keep the same spelling.
    /// </summary>
    public void SaveNotificationsEnabled(bool enabled)
    {
        if (!enabled)
            LocalNotificationHelper.TryUnregisterForNotifications();
        else if (!LocalNotificationHelper.CheckAlertNotificationsEnabled())
            AskForPermission();

        // A family that skipped the start time has none stored, and would never be reminded at the time shown.
        if (enabled && Preferences.GetString(LULLHOUR) == "")
            StoreStartTime(m_TimeDropdown.Value);
        Preferences.SetString(NOTIFICATIONS, enabled.ToString());
        Preferences.Save();
    }

    /// <summary>
    /// Takes the index of the choice, not an hour.
    /// </summary>
    public void SaveLullhourStart(int time)
    {
        LogTelemetryChanges(RoutineChanges.TIME);
        StoreStartTime(time);
        Preferences.Save();
    }

    /// <summary>Stores the evenings per reward, given as the index of the choice.</summary>
    public void SaveRewardFrequency(int frequency)
    {
        LogTelemetryChanges(RoutineChanges.FREQUENCY);
        // The choices count from 0 and the evenings from 1: index 0 stores 1, and SetupProfile
        // subtracts 1 again to select it.
        Frequency = frequency + 1;
        Preferences.Save();
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        GameEvents.Unregister(GameEvent.RoutineStepAdded, this);
        GameEvents.Unregister(GameEvent.RoutineStepRemoved, this);
        FlowManager.Instance.OnBackButtonPressed = null;
    }

    /// <summary>
    /// Makes the system request while the stored flag does not say that it was made before; after
    /// that, shows a popup with a reminder instead. The flag is only read here.
    /// </summary>
    private static void AskForPermission()
    {
        if (Preferences.GetString(ASKED_NOTIFICATIONS) != TRUE)
        {
            LocalNotificationHelper.TryRegisterForNotifications();
            return;
        }

        FlowManagerUtility.ShowNativePopup(
            "EDIT_ROUTINE_NOTIFICATION_TITLE",
            "EDIT_ROUTINE_NOTIFICATION_REMINDER",
            "EDIT_ROUTINE_NOTIFICATION_BUTTON");
    }

    /// <summary>
    /// Writes the index, which selects the choice in the dropdown, and the hour as text, which must
    /// always match it. Index 11 gives 17 + 11 × 0.25, stored as "19.75". The caller has to save
    /// the preferences.
    /// </summary>
    private static void StoreStartTime(int index)
    {
        Preferences.SetInt(LULLHOUR_INDEX, index);
        Preferences.SetString(LULLHOUR, StartTimes.HourText(index));
    }

    private void SetupProfile()
    {
        // Has to come before the dropdowns are filled, since it may replace m_FrequencyDropdown.
        if (!LullhourUtils.OffersReminders)
            HideReminders();

        m_ChildName.Text = ChildName;
        m_TimeDropdown.SetWithoutNotice(StartTimeIndex);
        m_FrequencyDropdown.SetWithoutNotice(Frequency - 1);
        m_NotificationToggle.IsOn = m_TimeDropdown.Interactable = Preferences.GetString(NOTIFICATIONS) == "True";

        foreach (var (index, key) in RoutineSystem.RoutineSteps.Index())
        {
            AddRow(key, index + 1);
            if (Steps.IsCustom(key))
                AddCustomCard(key);
        }

        // One more card, with the plain custom key, follows those of the custom steps already in
        // the routine, so that another can be made.
        AddCustomCard(Steps.CUSTOM);
        TelemetryHelper.StartTimedTelemetry(RoutineChanges.NONE);
        m_CanLogTelemetry = true;
    }

    private void HideReminders()
    {
        m_NotificationPanel.SetActive(false);
        m_NotificationRewardPanel.SetActive(false);
        m_NoNotificationRewardPanel.SetActive(true);

        // The child panel takes over the vertical extent of the hidden reward panel and keeps its
        // own horizontal one.
        var (child, reward) = (m_NoNotificationChildPanel.RectTransform, m_NotificationRewardPanel.RectTransform);
        child.SetOffsets(
            child.OffsetMin with { Y = reward.OffsetMin.Y },
            child.OffsetMax with { Y = reward.OffsetMax.Y });
        m_FrequencyDropdown = m_NoNotificationRewardPanel.GetInChildren<Dropdown>()!;
    }

    private void LogTelemetryChanges(string change)
    {
        if (m_CanLogTelemetry)
            RoutineChanges.Record(change);
    }

    /// <summary>
    /// Takes the count as the number of the new row, so the step must already be at the end of
    /// RoutineSteps when this runs. A custom card that was just used is followed by a fresh one.
    /// </summary>
    private void RoutineStepAdded(object? sender, object[]? args)
    {
        if (sender is not RoutineCard card)
            return;

        LogTelemetryChanges(RoutineChanges.STEPS);
        AddRow(card.Key, RoutineSystem.RoutineSteps.Count);
        if (Steps.IsCustom(card.Key))
            AddCustomCard(Steps.CUSTOM);
    }

    /// <summary>
    /// Either a card or a row can ask for the removal: a card is matched to its row by key, while a
    /// row knows its own anchor. Without an anchor nothing is changed or logged.
    /// </summary>
    private void RoutineStepRemoved(object? sender, object[]? args)
    {
        var anchor = sender switch
        {
            RoutineCard card => DraggableAnchor.GetAnchorForKey(card.Key),
            DraggableButton row => row.Anchor,
            _ => null,
        };
        if (anchor is null)
            return;

        LogTelemetryChanges(RoutineChanges.STEPS);
        // The list is adjusted while the anchor still exists, as its position is what the
        // adjustment starts from.
        DraggableAnchor.AdjustListPositionFromAnchor(anchor);
        anchor.Object.Destroy();
        FollowRows(-1);
    }

    /// <summary>
    /// Numbers count from 1, so the first row lies at FIRST_ROW_DEPTH and the third two pitches
    /// below it.
    /// </summary>
    private void AddRow(string key, int number)
    {
        var depth = FIRST_ROW_DEPTH + ROW_PITCH * (number - 1);
        DraggableAnchor.Create(m_ListItemTemplate, m_ReorderListAnchor, depth, key, number, m_DraggingItemAnchor);
        FollowRows(1);
    }

    /// <summary>
    /// Takes 1 for a row added and -1 for one removed; a positive value lowers the top edge by one
    /// pitch. The add button depends on the step count, not on this argument.
    /// </summary>
    private void FollowRows(int added)
    {
        m_ScrollViewLayoutRect.OffsetMax -= Vector2.UnitY * ROW_PITCH * added;
        m_AddStep.SetActive(RoutineSystem.RoutineSteps.Count < RoutineSystem.MAX_STEPS);
    }

    private void AddCustomCard(string key) =>
        m_CustomTileTemplate.Instantiate<CustomRoutineCard>(m_ContentTileAnchor).SetCustomKey(key);
}
