namespace Lullhour.Native;

/// <summary>What has become of a notification.</summary>
internal enum NotificationStatus
{
    /// <summary>The system has no notifications.</summary>
    Unavailable = -1,
    Unknown,
    Scheduled,
    Delivered,
}
