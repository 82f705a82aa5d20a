/*
 * Passes storage and file requests straight to the file service of the installed native side,
 * adding only unit conversion, a log entry for a failed write and an optional path prefix. Nothing
 * is cached, so a repeated question is asked anew each time. Failures reach the caller as plain
 * results: false from a write, empty text from a read or a copy, null from the listing of a folder
 * that does not exist. The requests need a native side to be installed first, because reaching for
 * it throws otherwise.
 */
namespace Lullhour.Native;

// Storage and files.
internal static partial class Utils
{
    private const int BYTES_PER_MEGABYTE = 1024 * 1024;

    /// <summary>The free storage in bytes.</summary>
    public static long GetAvailableFreeSpace() => Native.Files.FreeSpace;

    /// <summary>The free storage in whole megabytes.</summary>
    public static double GetPreciseDeviceFreeSpace() => GetAvailableFreeSpace() / BYTES_PER_MEGABYTE;

    /// <inheritdoc cref="GetPreciseDeviceFreeSpace"/>
    public static int GetDeviceFreeSpace() => (int)GetPreciseDeviceFreeSpace();

    /// <summary>
    /// The cast comes before the division and keeps the fraction: 1,572,864 bytes give 1.5 here,
    /// whereas the whole-number division in GetPreciseDeviceFreeSpace gives 1.
    /// </summary>
    public static double ConvertBytesToMegabytes(long bytes) => (float)bytes / BYTES_PER_MEGABYTE;

    public static string PersistentDataPath() => Native.Files.PersistentDataPath;

    public static string GetExternalStorageDirectory() => Native.Files.ExternalStorageDirectory;

    /// <summary>Writes a file in a folder of the external storage and tells whether that worked.</summary>
    public static bool CreateLocalFile(string filePath, string fileName, string text)
    {
        if (Native.Files.CreateLocalFile(filePath, fileName, text))
            return true;

        Depimsy.LogErrorFormat(
            DEBUG_TAG,
            "Failed to create file (\"{0}\"). Check WRITE_EXTERNAL_STORAGE permission!",
            Path.Combine(filePath, fileName));
        return false;
    }

    /// <summary>Reads what <see cref="CreateLocalFile"/> wrote.</summary>
    public static string RetrieveLocalFile(string filePath, string fileName) =>
        Native.Files.RetrieveLocalFile(filePath, fileName);

    public static bool HasInternalFile(string filePath, string fileName) =>
        Native.Files.HasInternalFile(filePath, fileName);

    /// <inheritdoc cref="INativeFiles.CopyFromPackage"/>
    public static string MoveFileFromApkToDisk(string fileName, string filePath, string absolutePath) =>
        Native.Files.CopyFromPackage(fileName, filePath, absolutePath);

    /// <inheritdoc cref="INativeFiles.CopyFromExpansionFile"/>
    public static string MoveFileFromObbToDisk(string fileName, string filePath, string absolutePath) =>
        Native.Files.CopyFromExpansionFile(fileName, filePath, absolutePath);

    /// <summary>
    /// With the prefix, "a/b.txt" is looked up below the streaming assets folder; without it the
    /// text goes through as given. A rooted name replaces the prefix, as Path.Combine then returns
    /// its second part alone.
    /// </summary>
    public static bool FileExistsInStreamingAssets(string fileName, bool addPrefix) =>
        Native.Files.ExistsInStreamingAssets(
            addPrefix ? Path.Combine(Application.StreamingAssetsPath, fileName) : fileName);

    /// <inheritdoc cref="INativeFiles.ListAssets"/>
    public static List<string>? GetAndroidAssets(string path) => Native.Files.ListAssets(path)?.ToList();
}
