namespace Lullhour.Telemetry;

/// <summary>Turns the app's parameters into the analytics client's kind of table.</summary>
internal static class AmplitudeExtension
{
    private static readonly Dictionary<string, object> m_EventProperties = [];

    /// <summary>Gives one shared table, which the next conversion overwrites.</summary>
    public static Dictionary<string, object> ToObjValue(this Dictionary<string, string> dictionary)
    {
        m_EventProperties.Clear();
        foreach (var (key, value) in dictionary)
            m_EventProperties[key] = value;
        return m_EventProperties;
    }
}
