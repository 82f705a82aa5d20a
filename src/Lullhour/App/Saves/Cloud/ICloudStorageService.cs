namespace PimsyStudios.CloudStorage;

/// <summary>A store of values by key that follows the user from device to device.</summary>
internal interface ICloudStorageService
{
    void Init();

    bool Sync();

    void Save(string key, bool value);

    void Save(string key, int value);

    void Save(string key, float value);

    void Save(string key, string value);

    bool Load(string key, bool defaultValue);

    int Load(string key, int defaultValue);

    float Load(string key, float defaultValue);

    string Load(string key, string defaultValue);

    void ClearCloudAccount();
}
