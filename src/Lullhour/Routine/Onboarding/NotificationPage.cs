namespace Lullhour.Routine;

/// <summary>A page that only tells about reminders, should they be kept apart from the start time.</summary>
internal sealed class NotificationPage : Page;
