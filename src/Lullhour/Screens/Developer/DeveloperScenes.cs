using Lullhour.App;
using Lullhour.Flow;

namespace Lullhour.Screens;

/// <summary>Every <see cref="IDeveloperScene"/> there is, by name.</summary>
internal static class DeveloperScenes
{
    private const string SUFFIX = "Scene";
    private const string VIEW_NAME = "Developer";

    private static readonly Dictionary<string, Type> m_Scenes = typeof(IDeveloperScene).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IDeveloperScene)))
        .ToDictionary(type => type.Name[..^SUFFIX.Length], StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Names => m_Scenes.Keys.Order(StringComparer.Ordinal);

    public static bool Exists(string name) => m_Scenes.ContainsKey(name);

    /// <summary>
    /// Makes a scene the first one, in place of the splash; it shows, as a view of the flow, after start-up.
    /// </summary>
    public static void Open(string name)
    {
        var scene = (IDeveloperScene)Activator.CreateInstance(m_Scenes[name])!;

        // Start-up reloads the first scene through the flow, so until then an empty one only holds its place.
        if (InitializationSceneLoader.IsEnabled)
        {
            Stage.Register(VIEW_NAME, () => []);
            Stage.Load(VIEW_NAME);
        }

        Stage.Register(VIEW_NAME, () => new SceneObject(VIEW_NAME).With(new View()).WithChildren(scene.Build()));
        if (!InitializationSceneLoader.IsEnabled)
            Stage.Load(VIEW_NAME);
    }
}
