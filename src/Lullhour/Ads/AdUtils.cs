using Lullhour.Native;

namespace Lullhour.Ads;

/// <summary>What advertising asks of the world: the time, in whole Unix seconds, and whether it is online.</summary>
internal static class AdUtils
{
    public static bool IsOnline => PimsyInternetReachability.Instance.IsInternetReachable;

    public static double GetUnixTimestamp() => GetSecondsSinceDisplayed(0);

    public static double GetSecondsSinceDisplayed(double lastShownTime) =>
        (Time.UtcNow - FromUnixTimeStamp(lastShownTime)).TotalSeconds.TruncateDouble();

    public static DateTime FromUnixTimeStamp(double timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);
}
