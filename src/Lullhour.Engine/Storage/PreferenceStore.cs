namespace Lullhour.Engine.Storage;

/// <summary>Integers, floats and texts that outlive the run, kept in one file with a spare copy beside it.</summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly string m_Path;
    private readonly Logger m_Log;
    private readonly Dictionary<string, object> m_Values;
    private readonly PendingChanges m_Changes;

    // True when the file could be neither read nor moved away: saving would destroy what may yet be rescued.
    private bool m_MustNotOverwrite;

    /// <summary>Reads the store of a folder; a damaged file is set aside and its last good copy used.</summary>
    /// <param name="clock">What times the writing of changes that nobody saved; the system's when none is given.</param>
    public PreferenceStore(string folder, Logger log, TimeProvider? clock = null)
    {
        m_Path = Path.Combine(folder, FileName);
        m_Log = log;
        m_Changes = new PendingChanges(clock ?? TimeProvider.System);
        m_Values = Read(m_Path) ?? ReadSpare() ?? [];
    }

    public IReadOnlyCollection<string> Keys => m_Values.Keys;

    private string SparePath => m_Path + ".bak";

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    /// <summary>The integer under a key, or the fallback when the key holds nothing or another type.</summary>
    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    /// <summary>The float under a key, or the fallback when the key holds nothing or another type.</summary>
    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    /// <summary>The text under a key, or the fallback when the key holds nothing or another type.</summary>
    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a text; null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (m_Values.Remove(key))
            m_Changes.Add();
    }

    public void DeleteAll()
    {
        if (m_Values.Count > 0)
            m_Changes.Add();
        m_Values.Clear();
    }

    /// <summary>Writes any changes to the disk; a failure is logged, and tried again a little later.</summary>
    public void Save()
    {
        if (!m_Changes.IsPending || m_MustNotOverwrite)
            return;

        try
        {
            // The spare is replaced as the file is: a copy cut short by a crash would be no spare.
            var bytes = PreferenceFormat.Write(m_Values);
            AtomicFile.Write(m_Path, bytes);
            AtomicFile.Write(SparePath, bytes);
            m_Changes.Clear();
        }
        catch (Exception error) when (error.IsFileError())
        {
            m_Changes.Retry();
            m_Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    /// <summary>Writes the changes that nobody saved, once they have waited a moment for others.</summary>
    public void SaveIfDue()
    {
        if (m_Changes.IsDue)
            Save();
    }

    private T Get<T>(string key, T fallback) => m_Values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        if (!value.Equals(m_Values.GetValueOrDefault(key)))
            m_Changes.Add();
        m_Values[key] = value;
    }

    private Dictionary<string, object>? ReadSpare()
    {
        // The spare goes back in its file's place with the next write.
        var values = Read(SparePath);
        if (values is not null)
            m_Changes.Add();
        return values;
    }

    private Dictionary<string, object>? Read(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            using var stream = File.OpenRead(path);
            return PreferenceFormat.Read(stream);
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            SetAside(path, error.Message);
            return null;
        }
    }

    private void SetAside(string path, string reason)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged{number}";

        try
        {
            File.Move(path, aside);
            m_Log.Warning($"{path} is damaged and was set aside as {Path.GetFileName(aside)}: {reason}");
        }
        catch (Exception error) when (error.IsFileError())
        {
            m_MustNotOverwrite = true;
            m_Log.Error($"{path} is damaged and cannot be set aside, so nothing will be saved: {error.Message}");
        }
    }
}
