/*
 * Hands a finger's steps to the owner's ITouchable, which is fetched once at construction. A new
 * finger is refused without asking the widget while one is held, so a second finger can't restart
 * a drag under way.
 */
namespace Lullhour.Touch;

/// <summary>Reports one finger at a time to an <see cref="ITouchable"/> that moves itself.</summary>
internal sealed class SliderComponent(Component owner) : BaseTouchComponent(owner, swallowsTouches: true)
{
    private readonly ITouchable m_DraggableObj = Require<ITouchable>(owner, "draggable");

    public override bool FingerBegin(TouchEvent touch) => !IsHoldingFinger && m_DraggableObj.OnTouchBegan(touch);

    public override void FingerMove(TouchEvent touch) => m_DraggableObj.OnTouchMoved(touch);

    public override void FingerEnd(TouchEvent touch) => m_DraggableObj.OnTouchEnded(touch);

    public override void FingerCancel(TouchEvent touch) => m_DraggableObj.OnTouchEnded(touch);
}
