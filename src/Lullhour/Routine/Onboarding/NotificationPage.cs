namespace Lullhour.Routine;

/// <summary>A page that only tells about reminders, for an onboarding that keeps them apart from the start time.</summary>
internal sealed class NotificationPage : Page;
