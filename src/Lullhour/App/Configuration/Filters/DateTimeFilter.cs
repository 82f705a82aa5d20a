/*
 * Guards overrides by a time window: the base class asks AreRequirementsMet about an entry, and
 * ReadBound turns the entry's two texts into times to compare with the current UTC time.
 */
using System.Collections;
using System.Globalization;

namespace Lullhour.App;

/// <summary>Applies from one moment to another, both in UTC and both included.</summary>
internal sealed class DateTimeFilter : ConfigurationFilter
{
    private const string DEPIMSY_TAG = "DateTimeFilter";
    private const string START_TIME_KEY = "StartTime";
    private const string END_TIME_KEY = "EndTime";
    private const string DATE_TIME_FORMAT = "MM/dd/yyyy HH:mm:ss";

    protected override bool AreRequirementsMet(Hashtable entry)
    {
        var now = Time.UtcNow;
        // A bound that is missing or unreadable becomes the current time itself, so its side of
        // the test holds and the window is open there.
        var (start, end) = (ReadBound(entry[START_TIME_KEY]) ?? now, ReadBound(entry[END_TIME_KEY]) ?? now);
        return start <= now && now <= end;
    }

    private static DateTime? ReadBound(object? value)
    {
        if (value is null)
            return null;
        if (DateTime.TryParseExact(
            value as string, DATE_TIME_FORMAT, CultureInfo.InvariantCulture, default, out var bound))
            return bound;

        Depimsy.LogWarning(
            DEPIMSY_TAG,
            $"Unable to parse a date time to the format '{DATE_TIME_FORMAT}'. The parse was attempted on '{value}'. "
            + "Returning UTC Time instead of config filter value.");
        return null;
    }
}
