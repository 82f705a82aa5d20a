namespace PimsyStudios.Telemetry.Services.Properties;

/// <summary>The named texts that describe the user: fixed ones, and getters that are asked at each push.</summary>
internal sealed class UserProperties
{
    private const string NULL_VALUE = "null";

    private Dictionary<string, Func<string?>> m_DynamicProperties = [];
    private Dictionary<string, string> m_StaticProperties = [];

    /// <inheritdoc cref="GetUserProperties"/>
    public Dictionary<string, string?> KeyValuePairs => GetUserProperties();

    /// <summary>The text that stands for a property set without a value.</summary>
    public static string GetNullString() => NULL_VALUE;

    public static string ToString(Dictionary<string, string?> properties) =>
        string.Concat(properties.Select(property => $"{property.Key}: '{property.Value}', ")).Trim(',', ' ');

    /// <summary>Every property with its value of this moment; a fixed text wins over a getter.</summary>
    public Dictionary<string, string?> GetUserProperties()
    {
        var properties = m_DynamicProperties.ToDictionary(property => property.Key, property => property.Value());
        foreach (var (key, value) in m_StaticProperties)
            properties[key] = value;
        return properties;
    }

    public string? Get(string key) =>
        m_StaticProperties.GetValueOrDefault(key) ?? m_DynamicProperties.GetValueOrDefault(key)?.Invoke();

    public void Set(string key, Func<string?>? getter)
    {
        if (key.Length > 0)
            m_DynamicProperties[key] = getter ?? GetNullString;
    }

    public void Set(string key, string? value)
    {
        if (key.Length > 0)
            m_StaticProperties[key] = value ?? NULL_VALUE;
    }

    public void Remove(string key)
    {
        m_DynamicProperties.Remove(key);
        m_StaticProperties.Remove(key);
    }

    public void LoadDefaults()
    {
        m_DynamicProperties = DefaultDynamicUserProperties.KeyValuePairs;
        m_StaticProperties = DefaultStaticUserProperties.KeyValuePairs;
    }

    public void ClearAll()
    {
        ClearDynamic();
        ClearStatic();
    }

    public void ClearDynamic() => m_DynamicProperties.Clear();

    public void ClearStatic() => m_StaticProperties.Clear();

    public override string ToString() => $"{nameof(UserProperties)} {{m_Properties=\"{ToString(KeyValuePairs)}\"}}";
}
