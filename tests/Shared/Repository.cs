namespace Lullhour.Testing;

/// <summary>The source tree that the running code was built from.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>What ships with the app.</summary>
    public static string ResourcesPath => Path.Combine(Root, "resources");

    private static string FindRoot(string folder) => File.Exists(Path.Combine(folder, "Lullhour.slnx"))
        ? folder
        : FindRoot(Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("No source tree is near."));
}
