using Pimsy.UIComponents;

namespace PimsyStudios.AgeGates;

/// <summary>Looks up the gate's texts.</summary>
internal static class AgeGateUtilities
{
    /// <summary>A key's text, or the fallback as it is when the key has none.</summary>
    public static string GetLocalizedText(string key, string fallback) =>
        LocalizedTextUtility.GetLocalizedText(key, fallback);

    /// <summary>A key's text, or the key itself.</summary>
    public static string GetLocalizedText(string key) => GetLocalizedText(key, key);
}
