using Lullhour.Touch;

namespace Lullhour.Desktop.Native;

/// <summary>
/// A canvas above the app that keeps the pointer, the keyboard and the back key to itself. It is an event system of
/// its own, so it answers even while the app's is switched off or not there yet.
/// </summary>
internal sealed class ModalLayer(Action? onBack, ModalLayer.eLevel level) : EventSystem
{
    private const int SORTING_ORDER = 30_000;

    /// <summary>The layers on the screen, from the back to the front.</summary>
    private static readonly List<ModalLayer> m_Open = [];

    private readonly eLevel m_Level = level;
    private SceneObject? m_SelectedBefore;

    /// <summary>What lies over what, from the back to the front.</summary>
    public enum eLevel
    {
        MoreApps,
        WebView,
        Alert,
    }

    /// <summary>Lays content over the app and the earlier layers of its level, and selects its first control.</summary>
    public static ModalLayer Open(SceneObject content, Action? onBack, eLevel level = eLevel.Alert)
    {
        var layer = new ModalLayer(onBack, level) { FirstSelected = content.GetInChildren<Selectable>()?.Object };
        var root = SceneObject.Rect(nameof(ModalLayer))
            .With(new CanvasRoot { SortingOrder = SORTING_ORDER + (int)level }, new HitArea(), layer)
            .WithChildren(content);
        Stage.Persist(root);
        layer.Show();
        return layer;
    }

    public void Show()
    {
        if (m_Open.Contains(this))
            return;

        m_SelectedBefore = Canvases.Selected;
        m_Open.Insert(m_Open.FindLastIndex(other => other.m_Level <= m_Level) + 1, this);
        Object.SetActive(true);
        ShieldWorld();
    }

    /// <summary>Leaves the screen, and the selection, to what lies beneath until it is shown again.</summary>
    public void Hide()
    {
        if (!m_Open.Remove(this))
            return;

        Object.SetActive(false);
        ShieldWorld();
        if (m_SelectedBefore is { IsActiveInHierarchy: true } && Canvases.Selected is not { IsActiveInHierarchy: true })
            Canvases.Select(m_SelectedBefore);
    }

    public void Close()
    {
        Hide();
        Object.Destroy();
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
