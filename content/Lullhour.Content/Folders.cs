namespace Lullhour.Content;

/// <summary>Finds the repository's sources and resources, wherever the tool is started from.</summary>
internal static class Folders
{
    private static readonly string m_Root = FindRoot();

    /// <summary>The full path of a file or folder under <c>content/</c>.</summary>
    public static string Source(string path) => Path.Combine(m_Root, "content", path);

    /// <summary>The matching files anywhere below a folder of <c>content/</c>, in a fixed order.</summary>
    public static IEnumerable<string> Sources(string folder, string pattern) =>
        Directory.EnumerateFiles(Source(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    /// <summary>The full path of a file under <c>resources/</c>, whose folder is created on the way.</summary>
    public static string Resource(string path)
    {
        var file = Shipped(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    /// <summary>The full path of something under <c>resources/</c>, to be read; nothing is created.</summary>
    public static string Shipped(string path) => Path.Combine(m_Root, "resources", path);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Lullhour.slnx")))
                return folder.FullName;
        }

        throw new ContentException("The content tool runs only from inside the repository.");
    }
}
