/*
 * Maps a phone's storage areas to folders below the data directory, and copies files there out of
 * the app's assets or out of zip archives. Folder and file names from callers are joined and
 * resolved below a root by Below, whose null counts as a missing file. Reads and writes that may
 * fail go through Attempt, which logs the error and gives a fallback such as false, 0 or an empty
 * string. Erasure spans two runs: MarkForErasure leaves a mark file, and EraseIfMarked must run at
 * the next start before the app uses its data.
 */
using System.Globalization;
using System.IO.Compression;
using Lullhour.Native;

namespace Lullhour.Desktop.Native;

/// <summary>A phone's storage areas, as folders of the data directory.</summary>
internal sealed class DesktopFiles : INativeFiles
{
    public string DataDirectory => Application.PersistentDataPath;

    public string PersistentDataPath => DataDirectory;

    public string InternalFilesDirectory => Path.Combine(DataDirectory, "files");

    public string ExternalStorageDirectory => Path.Combine(DataDirectory, "external");

    public string ExternalFilesDirectory => Path.Combine(ExternalStorageDirectory, "files");

    /// <summary>Where the expansion files are: zip archives with the extension ".obb".</summary>
    public string ExpansionDirectory =>
        HostSettings["ExpansionFiles:Folder"] is { Length: > 0 } folder ? folder : Path.Combine(ExternalStorageDirectory, "obb");

    /// <summary>
    /// Null tells the caller that there is no such folder; the disk is asked at each call.
    /// </summary>
    public string? ExpansionFilesDirectory => Directory.Exists(ExpansionDirectory) ? ExpansionDirectory : null;

    /// <summary>
    /// The setting wins only if it parses as a whole number; an empty or malformed one falls
    /// through to the disk.
    /// </summary>
    public long FreeSpace =>
        long.TryParse(HostSettings["Device:FreeSpace"], CultureInfo.InvariantCulture, out var bytes)
            ? bytes
            : Attempt(() => new DriveInfo(DataDirectory).AvailableFreeSpace, fallback: 0);

    /// <summary>
    /// Lies outside the folders that EraseIfMarked deletes, so it outlasts them until it is removed
    /// itself.
    /// </summary>
    private string ErasureMark => Path.Combine(DataDirectory, "erase-at-next-start");

    public bool Exists(string path) => Path.Exists(path);

    /// <summary>
    /// File.Exists answers false for null, so an unresolved path needs no check of its own.
    /// </summary>
    public bool HasInternalFile(string folder, string fileName) =>
        File.Exists(Below(InternalFilesDirectory, folder, fileName));

    public bool CreateLocalFile(string folder, string fileName, string text) =>
        Below(ExternalStorageDirectory, folder, fileName) is { } path && Attempt(() => AtomicFile.Write(path, text));

    /// <summary>
    /// An empty result can mean a missing file, a failed read or a file that is truly empty.
    /// </summary>
    public string RetrieveLocalFile(string folder, string fileName) =>
        Below(ExternalStorageDirectory, folder, fileName) is { } path && File.Exists(path)
            ? Attempt(() => File.ReadAllText(path), fallback: "")
            : "";

    public bool ExistsInStreamingAssets(string path) =>
        File.Exists(SafePath.Resolve(Application.StreamingAssetsPath, path));

    /// <summary>
    /// Lists files and folders alike, by bare name. An empty folder gives an empty array, a missing
    /// one null.
    /// </summary>
    public string[]? ListAssets(string folder)
    {
        var root = Application.StreamingAssetsPath;
        // An empty name means the root itself and skips the resolving.
        var path = folder.Length == 0 ? root : SafePath.Resolve(root, folder);
        return Directory.Exists(path)
            ? [.. new DirectoryInfo(path).GetFileSystemInfos().Select(item => item.Name).Order(StringComparer.Ordinal)]
            : null;
    }

    public string CopyFromPackage(string fileName, string folder, string destination) =>
        Below(Application.StreamingAssetsPath, folder, fileName) is { } source
        && Attempt(() => AtomicFile.Write(destination, File.ReadAllBytes(source)))
            ? destination
            : "";

    public string CopyFromExpansionFile(string fileName, string folder, string destination)
    {
        // Zip entries are looked up by exact name with forward slashes, whereas Path.Join inserts
        // a backslash on Windows: "audio" and "rain.ogg" must become "audio/rain.ogg".
        var name = Path.Join(folder, fileName).Replace('\\', '/');
        // Any stops at the first archive that holds the entry, so later ones are not opened.
        var isCopied = Attempt(
            () => Directory.GetFiles(ExpansionDirectory, "*.obb").Any(archive => Extract(archive, name, destination)),
            fallback: false);
        return isCopied ? destination : "";
    }

    /// <summary>A desktop has no store that delivers files, so the expansion files are only ever those in the folder.</summary>
    public void DownloadExpansionFiles(string objectName)
    {
        Log.Warning($"No store delivers expansion files here; they belong in {ExpansionDirectory}.");
        Runtime.Current.PostMessage(objectName, "DownloadFailed", $"{(int)OBBDownloader.eDOWNLOADFAILEDREASON.FETCHING_URL}");
    }

    /// <summary>Has the next start erase the app's data, which quitting would otherwise save again.</summary>
    public void MarkForErasure() => Attempt(() => AtomicFile.Write(ErasureMark, ""));

    /// <summary>Erases the app's data, by name, since the data directory may hold other people's files too.</summary>
    public void EraseIfMarked()
    {
        if (!File.Exists(ErasureMark))
            return;

        Preferences.DeleteAll();
        Preferences.Save();
        // The external folder includes the default expansion folder, but not one set elsewhere.
        // Files directly in the data directory, such as the device's identifier, stay.
        string[] folders =
            [InternalFilesDirectory, ExternalStorageDirectory, Path.Combine(DataDirectory, "DataServerClient")];
        // Each folder has its own Attempt, so one that cannot be deleted does not keep the others.
        foreach (var folder in folders.Where(Directory.Exists))
            Attempt(() => Directory.Delete(folder, recursive: true));
        // The mark goes last, so an erasure cut short by a crash is repeated at the next start.
        Attempt(() => File.Delete(ErasureMark));
    }

    /// <summary>
    /// Path.Join, unlike Path.Combine, does not let a file name with a leading slash discard the
    /// folder before it.
    /// </summary>
    private static string? Below(string root, string folder, string fileName) =>
        SafePath.Resolve(root, Path.Join(folder, fileName));

    private static bool Extract(string archivePath, string name, string destination)
    {
        using var archive = ZipFile.OpenRead(archivePath);
        if (archive.GetEntry(name) is not { } entry)
            return false;

        // ExtractToFile does not create folders. GetFullPath comes first because a bare file name
        // has an empty directory name, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destination))!);
        entry.ExtractToFile(destination, overwrite: true);
        return true;
    }

    private static bool Attempt(Action change) => Attempt(
        () =>
        {
            change();
            return true;
        },
        fallback: false);

    /// <summary>
    /// Only file errors and the InvalidDataException of a damaged archive become the fallback;
    /// other exceptions reach the caller.
    /// </summary>
    private static T Attempt<T>(Func<T> access, T fallback)
    {
        try
        {
            return access();
        }
        catch (Exception error) when (error.IsFileError() || error is InvalidDataException)
        {
            Log.Warning(error.Message);
            return fallback;
        }
    }
}
