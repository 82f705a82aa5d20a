namespace Lullhour.Foundation;

/// <summary>Gives managers a home that outlives every scene.</summary>
internal static class PersistentComponent
{
    /// <summary>
    /// The component on the active object of that name (by default the class name), creating whichever of the two is
    /// missing; the object is kept across scene loads.
    /// </summary>
    public static T FindOrCreate<T>(string? name = null) where T : Component, new()
    {
        name ??= typeof(T).Name;
        return Stage.Persist(Stage.Find(name) ?? new SceneObject(name)).GetOrAdd<T>();
    }
}
