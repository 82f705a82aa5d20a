namespace Lullhour.Screens;

/// <summary>Every <see cref="IDeveloperScene"/> there is, by name.</summary>
internal static class DeveloperScenes
{
    private const string SUFFIX = "Scene";

    private static readonly Dictionary<string, Type> m_Scenes = typeof(IDeveloperScene).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IDeveloperScene)))
        .ToDictionary(type => type.Name[..^SUFFIX.Length], StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Names => m_Scenes.Keys.Order(StringComparer.Ordinal);

    public static bool Exists(string name) => m_Scenes.ContainsKey(name);

    public static void Open(string name)
    {
        var type = m_Scenes[name];
        Stage.Register(type.Name, ((IDeveloperScene)Activator.CreateInstance(type)!).Build);
        Stage.Load(type.Name);
    }
}
