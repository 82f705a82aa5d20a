/*
 * Stores text on disk by key, in a folder tree whose path also holds the app version and the
 * country and region that the shared locale gives at the moment of the call. Reads, writes and
 * deletions of one key find their file through GetFilePath, so a change of locale points them at
 * another file. Their file failures are logged and not thrown, so a caller sees a failed read as a
 * missing copy.
 */
using Lullhour.Native;

namespace Lullhour.App;

/// <summary>
/// Keeps the server's signed answers on disk: one file for each key, app version, country and region.
/// </summary>
internal sealed class DataServerClientCache
{
    private const string DEBUG_TAG = nameof(DataServerClientCache);
    private const string CACHE_FILE_EXTENSION = ".json";
    private const long MIN_REQUIRED_DISK_SPACE = 5;

    private readonly DataServerClientLocale m_Locale;
    private readonly string m_Path;

    public DataServerClientCache(string path, DataServerClientLocale locale)
    {
        m_Path = string.IsNullOrEmpty(path) ? throw new ArgumentException("Path cannot be null/empty.") : path;
        m_Locale = locale ?? throw new ArgumentNullException(nameof(locale), "Locale cannot be null.");
        // A folder that cannot be created is only logged, so construction still succeeds.
        Create(path);
    }

    public static void Create(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // Dividing by 1048576 turns bytes into megabytes: 4,194,304 bytes count as 4, which is
            // within the limit of 5 and adds the hint.
            var megabytes = Utils.GetAvailableFreeSpace() / (1 << 20);
            var hint = megabytes <= MIN_REQUIRED_DISK_SPACE ? $" Available disk space: {megabytes} MB." : "";
            LogException(new IOException("Could not create new directory." + hint, error));
        }
    }

    /// <summary>
    /// Key "shop" in version 1.2, country US and region CA gives 1.2/shop/US/CA/shop.json under the
    /// root. ChangeExtension replaces whatever follows the last dot of a key, so "shop.v2" also
    /// ends in shop.json, and only its key folder keeps the two apart.
    /// </summary>
    public string? GetFilePath(string? key) => string.IsNullOrEmpty(key)
        ? null
        : Path.Combine(
            KeyFolder(key),
            FolderName(m_Locale.CountryCode),
            FolderName(m_Locale.RegionCode),
            Path.ChangeExtension(key, CACHE_FILE_EXTENSION));

    /// <summary>Where earlier versions kept the key's answer.</summary>
    public string GetLegacyFilePath(string key) => Path.Combine(m_Path, key);

    /// <summary>The key's cached text; none when there is no file, or it cannot be read.</summary>
    public string? Read(string key)
    {
        string? text = null;
        // The existence check keeps an ordinary miss out of the log; a read that fails is logged
        // and leaves the text null.
        if (GetFilePath(key) is { } path && File.Exists(path))
            Attempt("Unable to read config from disk: ", () => text = File.ReadAllText(path));
        return text;
    }

    public void Write(string key, string content) => Attempt("Unable to save config to disk: ", () =>
    {
        // The throw happens inside Attempt, so an empty key ends in the log, with nothing deleted
        // or written.
        var path = GetFilePath(key) ?? throw new ArgumentException("The key is empty.", nameof(key));
        DeleteFile(GetLegacyFilePath(key));
        AtomicFile.Write(path, content);
    });

    public void Delete(string key)
    {
        if (GetFilePath(key) is not { } path)
        {
            Log.Error($"Unable to delete config from disk. Key: {key}");
            return;
        }

        Attempt("Unable to delete config from disk: ", () =>
        {
            DeleteFile(GetLegacyFilePath(key));
            DeleteFile(path);
        });
    }

    /// <summary>Deletes the whole cache.</summary>
    public void Delete()
    {
        try
        {
            if (Directory.Exists(m_Path))
                Directory.Delete(m_Path, recursive: true);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// Searches the running version's folder only, but across its countries and regions.
    /// GetUsedCountryCodes takes the first folder below the key as the country, so copies in US/CA
    /// and US/NY list US twice.
    /// </summary>
    public List<string> GetAllFilePaths(string key) => Directory.Exists(KeyFolder(key))
        ? [.. Directory.EnumerateFiles(
            KeyFolder(key), "*" + CACHE_FILE_EXTENSION, new EnumerationOptions { RecurseSubdirectories = true })]
        : [];

    /// <summary>The country of each cached copy of the key.</summary>
    public List<string> GetUsedCountryCodes(string key) =>
    [
        .. GetAllFilePaths(key).Select(path =>
            Path.GetRelativePath(KeyFolder(key), path).Split(Path.DirectorySeparatorChar)[0]),
    ];

    private static void LogException(Exception error) => Depimsy.LogException(DEBUG_TAG, error);

    /// <summary>The codes come unsigned from the network, so one that could steer a path counts as unknown.</summary>
    private static string FolderName(string code) =>
        code is "." or ".." || code.AsSpan().ContainsAny('/', '\\')
            || code.AsSpan().ContainsAny(Path.GetInvalidFileNameChars())
            ? CountryCodes.UNKNOWN
            : code;

    private static void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Catches every exception, where Create and the full Delete let through those that are no file
    /// errors.
    /// </summary>
    private static void Attempt(string failure, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error)
        {
            LogException(new IOException(failure + error.Message, error));
        }
    }

    private string KeyFolder(string key) => Path.Combine(m_Path, Application.Version, key);
}
