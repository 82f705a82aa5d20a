/*
 * Answers questions about folders, permissions and files by passing each one as a delegate through
 * Ask to the current NativeSide. Nothing is cached here, so reading a path property twice asks
 * twice.
 */
using Lullhour.Native;

namespace PimsyStudios.SaveManagerModule.FileStorage.Android;

/// <summary>Asks the native side where files may go; a call that fails is logged and answers none or false.</summary>
internal static class AndroidFileStorage
{
    private const string DEBUG_TAG = "AndroidFileStorage";

    public static bool IsExternalStorageWritable => IsPermissionGranted(Permissions.WRITE_EXTERNAL_STORAGE);

    public static string? InternalFilesPath => GetInternalFilesPath();

    public static string? ExternalFilesPath => GetExternalFilesPath();

    public static string? PreferredFilesPath => GetPreferredFilesPath();

    /// <summary>
    /// Derives the path instead of asking for it: a data directory "/d" gives "/d/files", and a
    /// failed question stays null. GetPreferredFilesPath takes the native side's own answer.
    /// </summary>
    public static string? GetInternalFilesPath() =>
        GetDataDirectoryPath() is { } data ? Path.Combine(data, "files") : null;

    public static string? GetExternalFilesPath() => Ask(native => native.Files.ExternalFilesDirectory);

    public static string? GetPreferredFilesPath() => Ask(native => native.Files.InternalFilesDirectory);

    public static string? GetDataDirectoryPath() => Ask(native => native.Files.DataDirectory);

    public static bool IsPermissionGranted(string permission) =>
        Ask(native => native.Permissions.IsGranted(permission));

    public static bool FileExists(string path) => Ask(native => native.Files.Exists(path));

    /// <summary>
    /// The default is null for a path and false for a bool, so a failed question looks like a plain
    /// "no". NativeSide.Current is read inside the try, so its failure is caught too.
    /// </summary>
    private static T? Ask<T>(Func<NativeSide, T> question)
    {
        try
        {
            return question(NativeSide.Current);
        }
        catch (Exception error)
        {
            Depimsy.LogException(DEBUG_TAG, error);
            return default;
        }
    }

    private static class Permissions
    {
        public const string WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";
    }
}
