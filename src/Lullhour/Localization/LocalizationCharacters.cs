namespace PimsyStudios.Localization.Constants;

/// <summary>The spaces that string tables and line wrapping tell apart.</summary>
internal static class LocalizationCharacters
{
    public const string NON_BREAKING_SPACE = "\u00A0";
    public const string SPACE = " ";

    /// <summary>The visible sign that a translator writes where a line may break.</summary>
    public const string SPACE_CONTROL = "\u2420";

    public const string ZERO_WIDTH_SPACE = "\u200B";
}
