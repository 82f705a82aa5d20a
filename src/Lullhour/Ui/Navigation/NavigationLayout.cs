namespace PimsyStudios.PimsyUI;

/// <summary>Says where the arrow keys lead on one screen, anew after each of its layout passes.</summary>
internal abstract class NavigationLayout : Component
{
    /// <summary>When set, the layout initializes itself with it.</summary>
    public CanvasElementEvents? m_CanvasElementEvents;

    public abstract void UpdateNavigationLinks();

    public virtual void Initialize(CanvasElementEvents events)
    {
        ClearCanvasElementEvents();
        m_CanvasElementEvents = events;
        UpdateNavigationLinks();
        SetupCanvasElementEvents();
    }

    /// <summary>Relinks after every rebuild and every finished layout of the events' rectangle.</summary>
    protected void SetupCanvasElementEvents()
    {
        ClearCanvasElementEvents();
        m_CanvasElementEvents?.LayoutCompleted += UpdateNavigationLinks;
        m_CanvasElementEvents?.Rebuilt += UpdateNavigationLinks;
    }

    protected void ClearCanvasElementEvents()
    {
        m_CanvasElementEvents?.LayoutCompleted -= UpdateNavigationLinks;
        m_CanvasElementEvents?.Rebuilt -= UpdateNavigationLinks;
    }

    protected override void OnStart()
    {
        if (m_CanvasElementEvents is not null)
            Initialize(m_CanvasElementEvents);
    }

    protected override void OnDestroy() => ClearCanvasElementEvents();
}
