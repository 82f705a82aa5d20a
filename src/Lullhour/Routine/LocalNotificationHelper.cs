/*
 * Keeps up to two local notifications in step with the stored preferences: a daily one at the
 * routine's start hour and a single one at the next REWARD_HOUR. The service returns an id for
 * each notification sent; it is stored under one key per reminder, and later calls use it to find,
 * compare, replace or cancel that reminder. The update methods read the preferences when called,
 * so callers must store new values first. UpdateReminderTexts instead starts from what is
 * scheduled and changes only the wording.
 */
using System.Globalization;
using Lullhour.Localization;
using Lullhour.Native;
using Pimsy.Hardware;

namespace Lullhour.Routine;

/// <summary>
/// Reminds the parent: every day when the routine starts, and once on the morning after a reward is earned.
/// </summary>
internal sealed class LocalNotificationHelper : SingletonComponent<LocalNotificationHelper>
{
    private const string ROUTINE_TITLE_KEY = "NOTIFICATION_START_ROUTINE_TITLE";
    private const string ROUTINE_BODY_KEY = "NOTIFICATION_START_ROUTINE";
    private const string REWARD_TITLE_KEY = "NOTIFICATION_REWARD_REMINDER_TITLE";
    private const string REWARD_BODY_KEY = "NOTIFICATION_REWARD_REMINDER";
    private const string ANDROID_NOTIFICATION_CHANNEL_ID = "PIMSY_NOTIFICATION";
    private const string ANDROID_NOTIFICATION_CHANNEL_NAME = "Pimsy Lullhour";
    private const string ANDROID_NOTIFICATION_CHANNEL_DESCRIPTION = "Pimsy Studios Channel for Notification";
    private const string ANDROID_ROUTINE_REMINDER_NOTIFICATIONID_SAVE_KEY = "ANDROID_ROUTINE_NOTIFICATIONID";
    private const string ANDROID_REWARD_REMINDER_NOTIFICATIONID_SAVE_KEY = "ANDROID_REWARD_NOTIFICATIONID";
    private const string ANDROID_SMALL_ICON = "icon_android_small";
    private const string ANDROID_LARGE_ICON = "icon_android_large";
    private const string PERMISSIONS_MESSAGE = "Permissions for LocalNotification are only supported on iOS!";
    private const int REWARD_HOUR = 7;
    /// <summary>
    /// Read when no id has been stored yet. It is passed to the service like any other id, so
    /// lookups and cancels need no separate branch for a first run.
    /// </summary>
    private const int NO_ID = -1;

    /// <summary>Receives the answers to requests for permission; callers add and remove themselves.</summary>
    public static Action<bool>? m_RequestResponse;

    /// <summary>
    /// Null until the channel has been registered; SetUpChannel tests it so that registration
    /// happens once while the app runs.
    /// </summary>
    private static NotificationChannel? m_NotificationChannel;

    private static INativeNotifications Service => NativeSide.Current.Notifications;

    /// <summary>
    /// Matches the exact text that bool.ToString() gives for true. A missing value, "False" or a
    /// lower-case "true" counts as off.
    /// </summary>
    private static bool AreRemindersOn => Preferences.GetString("NOTIFICATIONS") == "True";

    /// <summary>
    /// With reminders off, this cancels the reward reminder as well as its own. A missing or
    /// invalid start hour returns early and leaves whatever is scheduled as it was.
    /// </summary>
    public static void UpdateRoutineReminder()
    {
        if (!AreRemindersOn)
        {
            CancelReminders();
            return;
        }

        if (Preferences.GetString("LULLHOUR") is not { Length: > 0 } start)
            return;
        // The invariant culture reads "19.5" as half past seven in the evening even where the
        // decimal sign is a comma. The range pattern also turns away NaN, which fails both
        // comparisons, and "24", since the day ends just below it.
        if (!float.TryParse(start, CultureInfo.InvariantCulture, out var hours) || hours is not (>= 0 and < 24))
        {
            Log.Warning($"The routine's start hour \"{start}\" is no hour of the day, so there is no reminder.");
            return;
        }

        UpdateNotification(
            Next(hours),
            ROUTINE_TITLE_KEY,
            ROUTINE_BODY_KEY,
            ANDROID_ROUTINE_REMINDER_NOTIFICATIONID_SAVE_KEY,
            repeat: true);
    }

    public static void UpdateRewardReminder()
    {
        // With 7 as the frequency, which is also the default, 6 completed days return here and 7
        // go on to schedule. Returning cancels nothing.
        if (!AreRemindersOn || Preferences.GetInt("COMPLETED_DAYS") < Preferences.GetInt("FREQUENCY", 7))
            return;

        UpdateNotification(
            Next(REWARD_HOUR),
            REWARD_TITLE_KEY,
            REWARD_BODY_KEY,
            ANDROID_REWARD_REMINDER_NOTIFICATIONID_SAVE_KEY,
            repeat: false);
    }

    /// <summary>
    /// Makes sure that the reminder whose id is kept under a key is scheduled, at this time and with these texts.
    /// </summary>
    public static void UpdateNotification(
        DateTime dateTime, string title, string body, string notificationID, bool repeat)
    {
        // The channel has to be registered before Replace sends a notification to its id.
        SetUpChannel();
        var id = Preferences.GetInt(notificationID, NO_ID);
        if (Service.GetStatus(id) == NotificationStatus.Unavailable)
        {
            Log.Info("Android : Notifications are not available on this version of Android.");
            return;
        }

        // The extra minute for internal devices is added before the comparison below, so an
        // unchanged reminder still matches on the next call: 19:30 is sent as 19:31 and compared
        // as 19:31.
        var wanted = Compose(title, body, dateTime.AddMinutes(Device.IsInternal ? 1 : 0), repeat);

        // The dates are not compared: one that is due this very minute would be put off until tomorrow.
        if (Service.GetScheduled(id) is { } held
            && (held.Title, held.Text, held.FireTime.TimeOfDay) == (wanted.Title, wanted.Text, wanted.FireTime.TimeOfDay))
        {
            return;
        }

        Replace(id, wanted, notificationID);
    }

    /// <summary>Gives the reminders that are waiting the texts of the language now chosen, at the times they had.</summary>
    public static void UpdateReminderTexts()
    {
        // Each call does nothing when no notification is scheduled under the stored id, so this
        // never creates a reminder.
        Retell(ANDROID_ROUTINE_REMINDER_NOTIFICATIONID_SAVE_KEY, ROUTINE_TITLE_KEY, ROUTINE_BODY_KEY);
        Retell(ANDROID_REWARD_REMINDER_NOTIFICATIONID_SAVE_KEY, REWARD_TITLE_KEY, REWARD_BODY_KEY);
    }

    public static void SetUpChannel()
    {
        if (m_NotificationChannel is not null)
            return;

        m_NotificationChannel = new NotificationChannel(
            ANDROID_NOTIFICATION_CHANNEL_ID,
            ANDROID_NOTIFICATION_CHANNEL_NAME,
            ANDROID_NOTIFICATION_CHANNEL_DESCRIPTION,
            IsOfHighImportance: true);
        Service.RegisterChannel(m_NotificationChannel);
    }

    /// <summary>Asks for permission, which this platform always gives at once.</summary>
    public static void TryRegisterForNotifications()
    {
        Log.Info(PERMISSIONS_MESSAGE);
        // The answer comes inside this call, so a caller has to add its handler before calling.
        // The handlers run before the flag below is stored.
        m_RequestResponse?.Invoke(true);
        Preferences.SetString("ASKED_NOTIFICATIONS", "true");
        Preferences.Save();
    }

    /// <summary>Stops both reminders.</summary>
    public static void TryUnregisterForNotifications()
    {
        Log.Info(PERMISSIONS_MESSAGE);
        CancelReminders();
    }

    /// <summary>
    /// A constant on this platform, so a granted request in RoutineStartTimePage always ends with
    /// consent stored as "True".
    /// </summary>
    public static bool CheckAlertNotificationsEnabled() => true;

    /// <summary>
    /// Finds the next moment with this time of day. At 18:00 an hour of 19.5 gives today at 19:30,
    /// at 20:00 it gives tomorrow; exactly at 19:30 it is still today.
    /// </summary>
    private static DateTime Next(float hours)
    {
        // Rounding to whole seconds removes float noise: 19.1 is held as slightly more than that,
        // but comes out as 68760 seconds, 19:06 exactly.
        var today = Time.Now.Date.AddSeconds(Math.Round(hours * 3600.0));
        return Time.Now > today ? today.AddDays(1) : today;
    }

    /// <summary>
    /// The keys are looked up now, so the notification carries finished text in the current
    /// language. That is why a change of language needs Retell.
    /// </summary>
    private static LocalNotification Compose(string title, string body, DateTime fireTime, bool repeat)
    {
        var strings = LocalizationManager.Instance;
        return new LocalNotification(
            strings.GetLocalizedString(title), strings.GetLocalizedString(body), fireTime, repeat)
        {
            CancelsOnTap = true,
            SmallIcon = ANDROID_SMALL_ICON,
            LargeIcon = ANDROID_LARGE_ICON,
        };
    }

    private static void Retell(string notificationID, string title, string body)
    {
        var id = Preferences.GetInt(notificationID, NO_ID);
        if (Service.GetScheduled(id) is not { } held)
            return;

        // Takes the fire time and the repetition from the scheduled notification, so the minute
        // added on internal devices is not added a second time.
        var retold = Compose(title, body, held.FireTime, held.RepeatsDaily);
        if ((retold.Title, retold.Text) != (held.Title, held.Text))
            Replace(id, retold, notificationID);
    }

    /// <summary>
    /// Cancels the old notification before sending the new one, so that the two do not stand side
    /// by side. The new id is saved at once because it is the only handle by which later calls can
    /// reach the notification.
    /// </summary>
    private static void Replace(int id, LocalNotification notification, string notificationID)
    {
        Service.Cancel(id);
        Preferences.SetInt(notificationID, Service.Send(notification, ANDROID_NOTIFICATION_CHANNEL_ID));
        Preferences.Save();
    }

    /// <summary>
    /// The stored ids stay in the preferences; Replace overwrites them when a reminder is next
    /// sent.
    /// </summary>
    private static void CancelReminders()
    {
        Service.Cancel(Preferences.GetInt(ANDROID_ROUTINE_REMINDER_NOTIFICATIONID_SAVE_KEY, NO_ID));
        Service.Cancel(Preferences.GetInt(ANDROID_REWARD_REMINDER_NOTIFICATIONID_SAVE_KEY, NO_ID));
    }
}
