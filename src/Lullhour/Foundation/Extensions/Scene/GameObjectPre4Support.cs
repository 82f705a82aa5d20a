namespace Lullhour.Foundation;

/// <summary>The older names for showing and hiding an object; its children always follow.</summary>
internal static class GameObjectPre4Support
{
    /// <summary>Whether the object and all above it are active.</summary>
    public static bool GetActivePre4(this SceneObject self) => self.IsActiveInHierarchy;

    public static void SetActivePre4(this SceneObject self, bool active) => self.SetActive(active);

    public static void SetActiveRecursivelyPre4(this SceneObject self, bool active) => self.SetActive(active);
}
