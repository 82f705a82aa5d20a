namespace Lullhour.Engine.Storage;

/// <summary>Keeps paths that come from outside, such as archive entries and addresses, inside their folder.</summary>
public static class SafePath
{
    /// <summary>The full form of a path taken from a root, or null unless it names something below that root.</summary>
    public static string? Resolve(string root, string path)
    {
        if (path.Contains('\0'))
            return null;

        var folder = Path.GetFullPath(root + Path.DirectorySeparatorChar);
        var full = Path.GetFullPath(path, folder);
        return full.Length > folder.Length && full.StartsWith(folder, StringComparison.Ordinal) ? full : null;
    }
}
