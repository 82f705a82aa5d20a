namespace Lullhour.Native;

/// <summary>A kind of notification, as the system's settings list it.</summary>
internal sealed record NotificationChannel(string Id, string Name, string Description, bool IsOfHighImportance);
