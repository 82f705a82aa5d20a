namespace Lullhour.Content;

/// <summary>A temporary folder for the files that pass between programs.</summary>
internal sealed class Scratch : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("lullhour-content-");

    /// <summary>The full path of a file in this folder.</summary>
    public string this[string name] => Path.Combine(m_Folder.FullName, name);

    public void Dispose() => m_Folder.Delete(recursive: true);
}
