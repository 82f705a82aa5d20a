using System.Globalization;

namespace Lullhour.Foundation;

/// <summary>Compares version texts.</summary>
internal static class ModuleUtility
{
    /// <summary>1 when the first version is the higher, -1 when it is the lower, else 0.</summary>
    /// <remarks>A missing part counts as 0, and one that is not a number is skipped with a warning.</remarks>
    public static int CompareVersion(string versionA, string versionB)
    {
        var partsA = versionA.Split('.', '_');
        var partsB = versionB.Split('.', '_');
        for (var i = 0; i < Math.Max(partsA.Length, partsB.Length); i++)
        {
            var partA = partsA.ElementAtOrDefault(i) ?? "0";
            var partB = partsB.ElementAtOrDefault(i) ?? "0";
            if (!TryParsePart(partA, out var a) || !TryParsePart(partB, out var b))
                Depimsy.LogWarning($"Failure to parse subset of versionA: {partA} with subset of versionB: {partB}");
            else if (a != b)
                return a > b ? 1 : -1;
        }

        return 0;
    }

    /// <summary>Reads one part of a version as a whole number.</summary>
    public static bool TryParsePart(string part, out int number) =>
        int.TryParse(part, NumberStyles.Any, CultureInfo.InvariantCulture, out number);
}
