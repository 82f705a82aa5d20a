namespace Pimsy.Core.Extensions;

/// <summary>Measures time spans in whole months and years of average length.</summary>
internal static class TimeSpanExtensions
{
    private const float DAYS_PER_MONTH = 30.436875f;
    private const float DAYS_PER_YEAR = 365.2425f;

    public static int GetTotalMonths(this TimeSpan timeSpan) => (int)(timeSpan.TotalDays / DAYS_PER_MONTH);

    public static int GetTotalYears(this TimeSpan timeSpan) => (int)(timeSpan.TotalDays / DAYS_PER_YEAR);
}
