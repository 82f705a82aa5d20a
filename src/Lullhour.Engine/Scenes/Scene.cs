namespace Lullhour.Engine.Scenes;

/// <summary>A loaded group of objects that come and go together.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> m_Roots = [];

    internal Scene(string name, int index)
    {
        Name = name;
        Index = index;
    }

    public string Name { get; }

    /// <summary>The scene's place in the order of registration; the first, 0, is the boot scene.</summary>
    public int Index { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => m_Roots;

    /// <summary>Every component of a kind in this scene.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        m_Roots.Where(root => includeInactive || root.IsActive)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive));
}
