/*
 * Lets callers run their cloud path without a special case: Sync and IsCloudAvailable answer true,
 * and a Save leaves no trace for a later Load.
 */
namespace PimsyStudios.CloudStorage;

/// <summary>The cloud service of a platform that has none: it keeps nothing and never fails.</summary>
internal sealed class CloudStorageService_Default : ICloudStorageService
{
    public void Init() { }

    public bool IsCloudAvailable() => true;

    public bool Sync() => true;

    public void Save(string key, bool value) { }

    public void Save(string key, int value) { }

    public void Save(string key, float value) { }

    public void Save(string key, string value) { }

    /// <summary>
    /// Echoes the default: after Save("a", true), Load("a", false) still gives false.
    /// </summary>
    public bool Load(string key, bool defaultValue) => defaultValue;

    public int Load(string key, int defaultValue) => defaultValue;

    public float Load(string key, float defaultValue) => defaultValue;

    public string Load(string key, string defaultValue) => defaultValue;

    public void ClearCloudAccount() { }
}
