namespace Lullhour.Tools;

/// <summary>White space in build scripts.</summary>
internal static class StringUtility
{
    /// <summary>Whether the text is empty or all white space; unlike the name suggests, null is an error.</summary>
    public static bool IsNullOrWhiteSpace(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return string.IsNullOrWhiteSpace(text);
    }

    /// <summary>So many tabs.</summary>
    public static string GetIndent(int count) => new('\t', count);
}
