namespace Lullhour.Native;

/// <summary>A notification whose time is what the wall clock will show, so that it follows daylight saving.</summary>
internal sealed record LocalNotification(string Title, string Text, DateTime FireTime, bool RepeatsDaily)
{
    public bool CancelsOnTap { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }
}
