namespace Pimsy.Core.Extensions;

/// <summary>Conversions between dates and Unix time.</summary>
internal static class DateTimeExtensions
{
    public static readonly DateTime EPOCH = DateTime.UnixEpoch;

    public static DateTime FromUnixTime(this long unixTime) => EPOCH + TimeSpan.FromSeconds(unixTime);

    public static DateTime FromUnixTimeMilli(this long unixTime) => EPOCH + TimeSpan.FromMilliseconds(unixTime);

    /// <summary>The whole seconds since the epoch; a local time is counted as if it were UTC.</summary>
    public static long ToUnixTime(this DateTime dateTime) => (dateTime - EPOCH).Ticks / TimeSpan.TicksPerSecond;
}
