/*
 * Keeps the values in one hashtable, which Load() fills from disk and Write() stores whole after
 * each changed key. The file's paths derive from Folder, which a load may switch to the external
 * copy. Reads and writes of these files pass through Attempt, which turns file errors into a
 * logged and reported false. The hash methods stand apart: neither loading nor saving calls them.
 * SaveManager creates and loads an instance, copies its data into a signed file and then deletes
 * it.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Lullhour.App;
using Lullhour.Native;
using PimsyStudios.SaveManagerModule.FileStorage.Android;
using PimsyStudios.SaveManagerModule.Telemetry;
using static PimsyStudios.SaveManagerModule.Telemetry.SaveManagerTelemetry.eEventType;

namespace PimsyStudios.SaveManagerModule.FileStorage;

/// <summary>The save file of earlier versions: despite its name plain JSON, written whole at every change.</summary>
internal class EncryptedSaveFile(string folder, string fileName) : ISaveFile
{
    private const string FILE_PATH = "AppSaveFile";
    private const string FILE_EXTENSION = ".psesf";
    private const string HASH_EXTENSION = ".sfh";
    private const string LOG_TYPE = "EncryptedSaveFile";

    private Hashtable m_Hashtable = [];

    /// <summary>The folder of the external copy, once a load has found the data there.</summary>
    private string? m_ExternalFilePath;

    public EncryptedSaveFile(string fileName) : this(FILE_PATH, fileName)
    {
    }

    public string FilePath => Path.Combine(Folder, fileName + FILE_EXTENSION);

    public bool UseUniqueIdentifier => SaveManager.m_UseUniqueIdentifierInEncryption;

    private string HashPath => Path.Combine(Folder, fileName + HASH_EXTENSION);

    /// <summary>
    /// Once m_ExternalFilePath is set, FilePath and HashPath point into the external folder, so
    /// later writes and Delete act on that copy.
    /// </summary>
    private string Folder => m_ExternalFilePath ?? Path.Combine(Utils.PersistentDataPath(), folder);

    /// <summary>Every text counts as valid: the hash file is no longer checked.</summary>
    public static bool SaveDataIsValid(string data) => true;

    public static string BytesToString(byte[] bytes) => BitConverter.ToString(bytes).Replace('-', ' ');

    /// <summary>
    /// Two nulls are equal, and a null never equals an array, not even an empty one.
    /// </summary>
    public static bool HashesAreEqual(byte[]? a, byte[]? b) =>
        a is null || b is null ? a == b : a.AsSpan().SequenceEqual(b);

    public bool ContainsKey(string key) => m_Hashtable.ContainsKey(key);

    /// <summary>
    /// A separate table, so adding or removing entries in it leaves this file's values alone.
    /// </summary>
    public Hashtable CopyData() => new(m_Hashtable);

    /// <summary>
    /// Reads the file, or the external copy when the file is missing or empty; what is no table is reported.
    /// </summary>
    public void Load()
    {
        // Checking first keeps a missing file, normal on a new installation, from being reported
        // as a read failure.
        var text = File.Exists(FilePath) ? Read(FilePath) : "";
        if (text.Length == 0)
        {
            var external = Path.Combine(AndroidFileStorage.GetExternalFilesPath() ?? "", folder);
            text = Read(Path.Combine(external, fileName + FILE_EXTENSION));
            if (text.Length > 0)
                m_ExternalFilePath = external;
        }

        var table = PimsyJson.jsonDecode(text) as Hashtable;
        if (table is null && text.Length > 0)
            Report(SAVE_FILE_READ_EXCEPTION, new InvalidDataException($"\"{FilePath}\" does not hold a JSON object."));
        // An unreadable file ends as an empty table, never null; AttemptFileFormatUpgrade relies
        // on that count of zero to leave the file alone.
        m_Hashtable = table ?? [];
    }

    /// <summary>
    /// Goes through text, so a number and its textual form read alike: a stored double 12 becomes
    /// "12" and can be loaded as the int 12. A missing key has no text, which gives the default.
    /// </summary>
    public float Load(string key, float defaultValue) => StoredNumber.Parse(TextOf(key), defaultValue);

    public int Load(string key, int defaultValue) => StoredNumber.Parse(TextOf(key), defaultValue);

    public string Load(string key, string defaultValue) => TextOf(key) ?? defaultValue;

    /// <summary>Writes the file and its external copy; an empty table is not written.</summary>
    public bool Save() => m_Hashtable.Count > 0 && Write();

    public void Save(string key, object? value)
    {
        // The value is in memory before the write, and stays there when the write fails; that
        // failure shows only in the log and telemetry.
        m_Hashtable[key] = value;
        Save();
    }

    public void Remove(string key)
    {
        if (!ContainsKey(key))
            return;

        // Written even when now empty, or the last key would be back at the next load.
        m_Hashtable.Remove(key);
        Write();
    }

    /// <summary>Deletes the save file and its hash file.</summary>
    public void Delete()
    {
        foreach (var path in new[] { FilePath, HashPath }.Where(File.Exists))
            File.Delete(path);
        // With the table empty, a later Save() writes nothing and cannot bring the deleted file
        // back.
        m_Hashtable = [];
    }

    /// <summary>
    /// Hashes the UTF-16 bytes of prefix, device identifier, text and suffix, in that order;
    /// another order or encoding gives another digest.
    /// </summary>
    public byte[] CreateHashFromString(string text) => SHA256.HashData(Encoding.Unicode.GetBytes(
        SaltTokens.PREFIX + (UseUniqueIdentifier ? GetDeviceUniqueIdentifier() : "") + text + SaltTokens.SUFFIX));

    public bool WriteHashData(string data) =>
        Attempt(HASH_WRITE_EXCEPTION, () => AtomicFile.Write(HashPath, CreateHashFromString(data)));

    public byte[]? ReadHashData()
    {
        // Stays null both when there is no hash file and when reading it fails.
        byte[]? hash = null;
        if (File.Exists(HashPath))
            Attempt(HASH_READ_EXCEPTION, () => hash = File.ReadAllBytes(HashPath));
        return hash;
    }

    protected virtual string GetDeviceUniqueIdentifier() => SaltTokens.DeviceIdentifier;

    private static string Read(string path)
    {
        var text = "";
        Attempt(SAVE_FILE_READ_EXCEPTION, () => text = File.ReadAllText(path));
        return text;
    }

    /// <summary>
    /// Catches only what IsFileError accepts; other exceptions reach the caller.
    /// </summary>
    private static bool Attempt(SaveManagerTelemetry.eEventType failure, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Report(failure, error);
            return false;
        }
    }

    private static void Report(SaveManagerTelemetry.eEventType failure, Exception error)
    {
        Depimsy.LogWarning(LOG_TYPE, $"{failure}: {error.Message}");
        SaveManagerTelemetry.SendException(LOG_TYPE, failure, error);
    }

    /// <summary>
    /// A key stored with a null value reads as absent here, although ContainsKey finds it.
    /// </summary>
    private string? TextOf(string key) =>
        m_Hashtable[key] is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    private bool Write()
    {
        // Without a file name, or with a value that has no JSON form, nothing is written.
        if (fileName.Length == 0 || PimsyJson.jsonEncode(m_Hashtable) is not { } data)
            return false;

        // A missing permission counts as copied, so the main file alone then decides the result.
        // With the permission both writes must succeed.
        var isCopied = !AndroidFileStorage.IsExternalStorageWritable
            || Utils.CreateLocalFile(".PimsyGameFiles", "Data", data);
        // WriteSaveData stands first so that the main file is written even when the external copy
        // failed.
        return WriteSaveData(data) && isCopied;
    }

    private bool WriteSaveData(string data) =>
        Attempt(SAVE_FILE_WRITE_EXCEPTION, () => AtomicFile.Write(FilePath, data));
}
