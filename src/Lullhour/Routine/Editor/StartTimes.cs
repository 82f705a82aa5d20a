using System.Globalization;

namespace Lullhour.Routine;

/// <summary>The times at which the routine may start: every quarter of an hour from 17:00 to 22:00, by index.</summary>
internal static class StartTimes
{
    public const int COUNT = 21;

    private const float EARLIEST_HOUR = 17;
    private const float HOURS_APART = 0.25f;

    public static TimeOnly At(int index) => TimeOnly.FromTimeSpan(TimeSpan.FromHours(Hour(index)));

    /// <summary>The hour as it is stored and reported: "19.75" for a quarter to eight.</summary>
    public static string HourText(int index) => Hour(index).ToString(CultureInfo.InvariantCulture);

    private static float Hour(int index) => EARLIEST_HOUR + HOURS_APART * index;
}
