namespace Lullhour.Native;

/// <summary>The app's folders, and the files that came in its package.</summary>
internal interface INativeFiles
{
    /// <summary>The folder that holds <see cref="InternalFilesDirectory"/>, under the name "files".</summary>
    string DataDirectory { get; }

    string PersistentDataPath { get; }

    string InternalFilesDirectory { get; }

    /// <summary>The app's own folder on the external storage.</summary>
    string ExternalFilesDirectory { get; }

    string ExternalStorageDirectory { get; }

    /// <summary>The bytes that can still be written.</summary>
    long FreeSpace { get; }

    bool Exists(string path);

    bool HasInternalFile(string folder, string fileName);

    /// <summary>Writes a file in a folder of the external storage and tells whether that worked.</summary>
    bool CreateLocalFile(string folder, string fileName, string text);

    /// <summary>Reads a file in a folder of the external storage; empty when it cannot be read.</summary>
    string RetrieveLocalFile(string folder, string fileName);

    bool ExistsInStreamingAssets(string path);

    /// <summary>The names in a folder of the streaming assets; null when there is no such folder.</summary>
    string[]? ListAssets(string folder);

    /// <summary>Copies a streaming asset and gives the copy's path; empty when that failed.</summary>
    string CopyFromPackage(string fileName, string folder, string destination);

    /// <summary>The folder where the store puts this app's expansion files; none while it cannot be reached.</summary>
    string? ExpansionFilesDirectory { get; }

    /// <summary>
    /// Has the store fetch the expansion files; the named scene object is later sent "DownloadCompleted", or
    /// "DownloadFailed" with the number of the reason.
    /// </summary>
    void DownloadExpansionFiles(string objectName);

    /// <summary>Copies a file out of an expansion file and gives the copy's path; empty when that failed.</summary>
    string CopyFromExpansionFile(string fileName, string folder, string destination);
}
