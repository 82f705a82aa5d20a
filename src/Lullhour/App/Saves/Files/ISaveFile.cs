namespace PimsyStudios.SaveManagerModule.FileStorage;

/// <summary>A file of values by key.</summary>
internal interface ISaveFile
{
    string FilePath { get; }

    bool ContainsKey(string key);

    /// <summary>Reads the whole file.</summary>
    void Load();

    float Load(string key, float defaultValue);

    int Load(string key, int defaultValue);

    string Load(string key, string defaultValue);

    void Remove(string key);

    /// <summary>Writes the whole file, and says whether that worked.</summary>
    bool Save();

    void Save(string key, object? value);
}
