namespace PimsyStudios.PimsyUI.Extensions;

/// <summary>Destroys objects that may be missing.</summary>
internal static class ObjectExtensions
{
    public static void SafeDestroy(this SceneObject? target) => target?.Destroy();

    /// <summary>Takes the object out of the scene now; its destroy hooks run at the end of the frame.</summary>
    public static void SafeDestroyImmediate(this SceneObject? target)
    {
        target?.SetActive(false).SetParent(null);
        target?.Destroy();
    }
}
