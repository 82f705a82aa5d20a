namespace Lullhour.Touch;

/// <summary>Keeps the fingers that land on its collider from every widget of a later priority.</summary>
internal class TouchBlocker : Component
{
    public TouchHandler.Priority m_Priority = TouchHandler.Priority.Interface6;

    private BlockingComponent? m_BlockingComponent;

    protected override void OnStart()
    {
        m_BlockingComponent = new BlockingComponent(this);
        m_BlockingComponent.RegisterTouchComponent(m_Priority);
    }

    protected override void OnDestroy() => m_BlockingComponent?.Dispose();
}
