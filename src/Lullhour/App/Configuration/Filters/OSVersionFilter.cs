/*
 * Judges an entry by up to five conditions on the device's version, which must all hold; a
 * condition whose key is absent passes, so an entry with none of these keys is met.
 */
using System.Collections;
using System.Globalization;
using Lullhour.Native;

namespace Lullhour.App;

/// <summary>Applies on listed versions of the operating system, or on those within bounds.</summary>
internal sealed class OSVersionFilter : ConfigurationFilter
{
    private const string DEPIMSY_TAG = "OSVersionFilter";
    private const string ANY_KEY = "AnyOSVersion";
    private const string GREATER_THAN_KEY = "GreaterThan";
    private const string GREATER_THAN_OR_EQUAL_KEY = "GreaterThanOrEqual";
    private const string LESS_THAN_KEY = "LessThan";
    private const string LESS_THAN_OR_EQUAL_KEY = "LessThanOrEqual";

    protected override bool AreRequirementsMet(Hashtable entry)
    {
        var device = HardwareManager.Instance.GetOSVersion();
        // Listed versions are compared as exact text, so a listed "14" does not match a device
        // that reports "14.0".
        var listed = (entry[ANY_KEY] as ArrayList ?? []).Cast<object?>().Select(AsText);
        return (!entry.ContainsKey(ANY_KEY) || listed.Contains(device))
               && Passes(GREATER_THAN_KEY, order => order > 0)
               && Passes(GREATER_THAN_OR_EQUAL_KEY, order => order >= 0)
               && Passes(LESS_THAN_KEY, order => order < 0)
               && Passes(LESS_THAN_OR_EQUAL_KEY, order => order <= 0);

        // A key that is present but empty, or a version that does not parse, fails the entry
        // instead of being ignored. Versions compare part by part as numbers, so 9.0 is below
        // 10.0.
        bool Passes(string key, Func<int, bool> isWanted) =>
            !entry.ContainsKey(key)
            || (AsText(entry[key]) is { Length: > 0 } bound
                && Parse(device, "Unable to parse Hardware Manager OS version: ") is { } running
                && Parse(bound, "Unable to parse target OS version: ") is { } target
                && isWanted(running.CompareTo(target)));
    }

    private static string? AsText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    private static Version? Parse(string text, string failure)
    {
        // Version needs at least two parts, so "14" is read as "14.0".
        var dotted = text.Contains('.') ? text : text + ".0";
        if (!Version.TryParse(dotted, out var version))
            Depimsy.LogError(DEPIMSY_TAG, failure + dotted);
        return version;
    }
}
