namespace Lullhour.Touch;

/// <summary>Takes every finger and does nothing with it.</summary>
internal sealed class BlockingComponent : BaseTouchComponent
{
    public BlockingComponent(Component owner) : base(owner, swallowsTouches: true) =>
        m_TouchHandler.m_HandleMultipleTouch = true;

    public override bool FingerBegin(TouchEvent touch) => true;
}
