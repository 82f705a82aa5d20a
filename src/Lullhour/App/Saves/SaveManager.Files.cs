/*
 * Finds, loads, backs up and upgrades the manager's save files. LoadFile tries the signed file
 * and, unless that is trusted, puts the backup in its place and tries once more; SaveFile writes
 * the file and then refreshes the backup. LoadEncryptedSaveFile and AttemptFileFormatUpgrade
 * belong together: the first finds a legacy file, the second moves its values into a signed one.
 * Loading and saving of signed files run through Attempt, so callers see null or false instead of
 * an exception.
 */
using PimsyStudios.SaveManagerModule;
using PimsyStudios.SaveManagerModule.FileStorage;
using PimsyStudios.SaveManagerModule.FileStorage.Android;
using PimsyStudios.SaveManagerModule.Telemetry;
using static PimsyStudios.SaveManagerModule.Telemetry.SaveManagerTelemetry.eEventType;

namespace Lullhour.App;

internal sealed partial class SaveManager
{
    /// <summary>Whether a legacy file's hash takes in the device's identifier.</summary>
    public const bool m_UseUniqueIdentifierInEncryption = true;

    private const string SAVE_FILE_DIRECTORY_NAME = "SaveManager";
    private const string ENCRYPTED_SAVE_FILE_NAME = "appSaveFile";
    private const string ENCRYPTED_SAVE_FILE_EXTENSION = ".psesf";
    private const string SIGNED_SAVE_FILE_EXTENSION = ".ssf";
    private const string SIGNED_SAVE_FILE_BACKUP_EXTENSION = ".ssfbackup";
    private const string SIGNED_SAVE_FILE_DEBUG_TAG = nameof(SignedSaveFile);

    /// <summary>Loads the save file of earlier versions, if there is one.</summary>
    public static EncryptedSaveFile? LoadEncryptedSaveFile()
    {
        // Either folder may hold the legacy file; one hit is enough, since EncryptedSaveFile.Load
        // does its own search for the content.
        string?[] folders = [AndroidFileStorage.InternalFilesPath, AndroidFileStorage.ExternalFilesPath];
        if (!folders.Any(folder => AndroidFileStorage.FileExists(SaveFilePath(folder, ENCRYPTED_SAVE_FILE_EXTENSION))))
            return null;

        var file = new EncryptedSaveFile(SAVE_FILE_DIRECTORY_NAME, ENCRYPTED_SAVE_FILE_NAME);
        file.Load();
        return file;
    }

    /// <summary>
    /// Replaces a signed file's values with a legacy file's, and deletes that once they are safely there.
    /// </summary>
    public static void AttemptFileFormatUpgrade(EncryptedSaveFile? source, SignedSaveFile? destination)
    {
        if (source is null)
            return;

        try
        {
            // A legacy file that could not be read loads as empty; moving that would wipe both files.
            if (destination is not null && source.CopyData() is { Count: > 0 } data)
            {
                // Changes memory only. The save and the reload that follow make the check below
                // look at what is on disk, and a bad signature throws before the source is
                // deleted.
                destination.SetSignedData(data);
                destination.Save();
                destination.Load();
                // Compares keys, not values; one missing key keeps the legacy file.
                if (data.Keys.Cast<string>().All(destination.ContainsKey))
                {
                    SaveManagerTelemetry.SendEvent(SIGNED_SAVE_FILE_DEBUG_TAG, MODULE_UPDATE_SUCCESS, null);
                    source.Delete();
                    return;
                }
            }
        }
        catch (Exception error)
        {
            SaveManagerTelemetry.SendException(SIGNED_SAVE_FILE_DEBUG_TAG, MODULE_UPDATE_FAILURE, error);
        }

        // Reached with no destination, an empty source, a missing key or an exception, which is
        // thus reported twice. The legacy file stays, so the upgrade can be tried again.
        SaveManagerTelemetry.SendEvent(SIGNED_SAVE_FILE_DEBUG_TAG, MODULE_UPDATE_FAILURE, null);
    }

    private static string GetSignedSaveFilePath() =>
        SaveFilePath(AndroidFileStorage.InternalFilesPath, SIGNED_SAVE_FILE_EXTENSION);

    /// <summary>
    /// No folder gives an empty path, which LoadSignedSaveFile turns into a logged failure.
    /// </summary>
    private static string SaveFilePath(string? folder, string extension) => string.IsNullOrEmpty(folder)
        ? ""
        : PathHelper.Combine(folder, SAVE_FILE_DIRECTORY_NAME, ENCRYPTED_SAVE_FILE_NAME + extension);

    /// <summary>
    /// The backup lies beside its file: "appSaveFile.ssf" gives "appSaveFile.ssfbackup".
    /// </summary>
    private static string BackupPath(string path) => Path.ChangeExtension(path, SIGNED_SAVE_FILE_BACKUP_EXTENSION);

    /// <summary>The trusted file, else what its backup gives: a trusted file, an empty one, or none.</summary>
    private static SignedSaveFile? LoadFile()
    {
        var path = GetSignedSaveFilePath();
        // A bad signature gives null and a missing file an untrusted object; both lead on to the
        // backup.
        if (LoadSignedSaveFile(path) is { IsTrusted: true } file)
            return file;

        // Having no backup is no failure. The second load then gives an empty, untrusted file if
        // none exists, or null if the damaged one fails again.
        return Attempt(SAVE_FILE_READ_EXCEPTION, () => RestoreBackup(path)) ? LoadSignedSaveFile(path) : null;
    }

    private static SignedSaveFile? LoadSignedSaveFile(string path)
    {
        // The device identifier is part of the digest, so a file signed on another device fails
        // the check.
        var file = new SignedSaveFile(path, [SaltTokens.DeviceIdentifier]);
        var isLoaded = Attempt(SAVE_FILE_READ_EXCEPTION, () =>
        {
            // Without this check an empty path would pass for a file that does not exist yet, and
            // give an empty save file with nowhere to write.
            ArgumentException.ThrowIfNullOrEmpty(path);
            file.Load();
        });
        return isLoaded ? file : null;
    }

    private static void RestoreBackup(string path)
    {
        if (!File.Exists(BackupPath(path)))
            return;

        Depimsy.LogWarning(DEPIMSY_TAG, "The save file is missing or damaged; its backup takes its place.");
        AtomicFile.Write(path, File.ReadAllBytes(BackupPath(path)));
    }

    private static bool SaveFile(ISaveFile? file) => Attempt(SAVE_FILE_WRITE_EXCEPTION, () =>
    {
        ArgumentNullException.ThrowIfNull(file);
        // The backup is copied only after a successful save; SignedSaveFile.Save throws when
        // writing fails, which leaves the previous backup untouched. A null file is reported and
        // gives false.
        if (file.Save())
            SaveBackup(file);
    });

    private static void SaveBackup(ISaveFile file)
    {
        // Copies the bytes as they are, so the backup carries the same signature and can be loaded
        // once restored.
        if (File.Exists(file.FilePath))
            AtomicFile.Write(BackupPath(file.FilePath), File.ReadAllBytes(file.FilePath));
    }

    /// <summary>A file's troubles are logged and reported, and never reach the manager's callers.</summary>
    private static bool Attempt(SaveManagerTelemetry.eEventType failure, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (InvalidSignatureException error)
        {
            // Only the message is logged here, since the exception's ToString would include the
            // save data in the clear.
            Depimsy.LogWarning(DEPIMSY_TAG, error.Message);
            SaveManagerTelemetry.SendException(SIGNED_SAVE_FILE_DEBUG_TAG, error);
        }
        catch (Exception error)
        {
            Depimsy.LogWarning(DEPIMSY_TAG, $"{failure}: {error.Message}");
            SaveManagerTelemetry.SendException(SIGNED_SAVE_FILE_DEBUG_TAG, failure, error);
        }

        return false;
    }
}
