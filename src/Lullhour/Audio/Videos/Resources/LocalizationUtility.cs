namespace PimsyStudios.Videos.Localization;

/// <summary>The languages a video's sound track is looked for in.</summary>
internal static class LocalizationUtility
{
    /// <summary>The interface language's three-letter code when it has one, then "eng".</summary>
    public static List<string> GetFallbackLanguageIdentifiers() => Languages.GetLangaugeFallbackIdentifiers();
}
