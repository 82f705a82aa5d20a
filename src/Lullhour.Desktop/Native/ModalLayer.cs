using Lullhour.Touch;

namespace Lullhour.Desktop.Native;

/// <summary>
/// A canvas above the app that keeps the pointer, the keyboard and the back key to itself. It is an event system of
/// its own, so it answers even while the app's is switched off or not there yet.
/// </summary>
internal sealed class ModalLayer(Action? onBack) : EventSystem
{
    private const int SORTING_ORDER = 30_000;

    private static readonly List<ModalLayer> m_Open = [];

    /// <summary>Lays content over everything, earlier layers included, and selects its first control.</summary>
    public static ModalLayer Open(SceneObject content, Action? onBack)
    {
        var layer = new ModalLayer(onBack) { FirstSelected = content.GetInChildren<Selectable>()?.Object };
        var root = SceneObject.Rect(nameof(ModalLayer))
            .With(new CanvasRoot { SortingOrder = SORTING_ORDER }, new HitArea(), layer)
            .WithChildren(content);
        Stage.Persist(root);
        m_Open.Add(layer);
        ShieldWorld();
        return layer;
    }

    public void Close()
    {
        m_Open.Remove(this);
        ShieldWorld();
        Object.SetActive(false).Destroy();
    }

    // The app's back key counts on release, so taking the press keeps the key from it.
    protected override void OnFrame()
    {
        if (m_Open[^1] != this || !Input.WasPressed(Key.Escape) || !Input.IsHeld(Key.Escape))
            return;

        Input.Swallow(Key.Escape);
        onBack?.Invoke();
    }

    // The touch manager reads the pointer itself, past any canvas; its own switch is the app's to set.
    private static void ShieldWorld()
    {
        TouchManager.Instance.CancelAllTouches();
        TouchManager.Instance.Enabled = m_Open.Count == 0;
    }
}
