namespace PimsyStudios.Extensions;

/// <summary>Searches a text for one of several others.</summary>
internal static class StringExtensions
{
    private const StringComparison DEFAULT_COMPARISON = StringComparison.InvariantCulture;

    public static bool Contains(string s, string substring, StringComparison comparison = DEFAULT_COMPARISON)
    {
        if (substring is null)
            throw new ArgumentNullException(nameof(substring), "substring cannot be null.");
        if (!Enum.IsDefined(comparison))
            throw new ArgumentException("comparison is not a member of StringComparison", nameof(comparison));

        return s.Contains(substring, comparison);
    }

    public static bool StartsWithAnyOf(
        this string s, string[] prefixes, StringComparison comparison = DEFAULT_COMPARISON) =>
        prefixes.Any(prefix => s.StartsWith(prefix, comparison));

    public static bool EndsWithAnyOf(
        this string s, string[] suffixes, StringComparison comparison = DEFAULT_COMPARISON) =>
        suffixes.Any(suffix => s.EndsWith(suffix, comparison));

    public static bool ContainsAnyOf(
        this string s, string[] substrings, StringComparison comparison = DEFAULT_COMPARISON) =>
        substrings.Any(substring => Contains(s, substring, comparison));
}
