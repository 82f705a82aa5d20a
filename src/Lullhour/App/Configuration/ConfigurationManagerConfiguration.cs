namespace Lullhour.App;

/// <summary>The "Configurations" document, whose values are read when they are asked for.</summary>
internal sealed class ConfigurationManagerConfiguration : SwrveDynamicConfiguration
{
    private const string CONFIG_FILENAME = "Configurations";

    public override string Key => CONFIG_FILENAME;

    /// <summary>The value of a key, or the default when it is absent or of a kind that does not convert.</summary>
    public T GetValue<T>(string key, T defaultValue)
    {
        try
        {
            return Configuration is null ? defaultValue : Configuration.Values.GetValue(key, defaultValue)!;
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            return defaultValue;
        }
    }

    /// <summary>Replaces the values without filters and without telling anybody.</summary>
    public void FromJsonString(string? json)
    {
        if (!string.IsNullOrEmpty(json))
            (Configuration ??= new JSONFile { FileKey = Key }).ParseFromString(json);
    }

    public string? ToJsonString() => Configuration?.ToJson();

    protected override void LoadFromJsonFile(JSONFile jsonFile) { }
}
