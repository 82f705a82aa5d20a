namespace Lullhour.Foundation;

/// <summary>Marks an object that only helps to lay a scene out: it goes, with all below it, before a frame.</summary>
internal sealed class EditorOnly : Component
{
    // Destruction waits for the end of the frame; inactive, nothing on the object runs or shows until then.
    protected override void OnCreate() => Object.SetActive(false).Destroy();
}
