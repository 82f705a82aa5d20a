using System.Reflection;

namespace Lullhour.Foundation;

/// <summary>A settings asset loaded once from the path that its <see cref="ResourcePathAttribute"/> names.</summary>
internal abstract class ScriptableSingleton<T> : Asset where T : ScriptableSingleton<T>
{
    private static T? m_Instance;

    /// <summary>The asset, or null when the resource is missing.</summary>
    public static T? Instance => m_Instance ??= Resources.Load<T>(GetResourcePath());

    /// <summary>Whether the asset has yet to be loaded; asking loads none.</summary>
    public static bool IsInstanceNull => m_Instance is null;

    public static string? GetResourcePath() =>
        typeof(T).GetCustomAttributes<ResourcePathAttribute>(inherit: true).FirstOrDefault()?.Path;

    protected override void OnDisable()
    {
        if (m_Instance == this)
            m_Instance = null;
    }
}
