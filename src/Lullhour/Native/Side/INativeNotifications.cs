namespace Lullhour.Native;

/// <summary>Shows notifications at set times, whether or not the app is running then.</summary>
internal interface INativeNotifications
{
    void RegisterChannel(NotificationChannel channel);

    NotificationStatus GetStatus(int id);

    /// <summary>What is scheduled under an id, or none.</summary>
    LocalNotification? GetScheduled(int id);

    /// <summary>Schedules a notification on a registered channel, and answers its id.</summary>
    int Send(LocalNotification notification, string channelId);

    void Cancel(int id);
}
