namespace Lullhour.Foundation;

/// <summary>Joins the parts of a path.</summary>
internal static class PathHelper
{
    /// <summary>Skips empty parts and starts again at an absolute one.</summary>
    public static string Combine(params string[] parts) => Path.Combine(parts);
}
