namespace PimsyStudios.PimsyUI.Extensions;

internal static class SceneObjectExtensions
{
    /// <summary>The object's component of a kind, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject self) where T : Component, new() => self.GetOrAdd<T>();
}
