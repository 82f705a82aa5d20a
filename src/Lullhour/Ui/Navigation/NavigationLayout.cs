namespace PimsyStudios.PimsyUI;

/// <summary>Says where the arrow keys lead on one screen, anew after each of its layout passes.</summary>
internal abstract class NavigationLayout : Component
{
    /// <summary>When set, the layout initializes itself with it.</summary>
    public CanvasElementEvents? m_CanvasElementEvents;

    public abstract void UpdateNavigationLinks();

    public virtual void Initialize(CanvasElementEvents events)
    {
        StopListening();
        m_CanvasElementEvents = events;
        UpdateNavigationLinks();
        events.LayoutCompleted += UpdateNavigationLinks;
    }

    protected override void OnStart()
    {
        if (m_CanvasElementEvents is not null)
            Initialize(m_CanvasElementEvents);
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening() => m_CanvasElementEvents?.LayoutCompleted -= UpdateNavigationLinks;
}
