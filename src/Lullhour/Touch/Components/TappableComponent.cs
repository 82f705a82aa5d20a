namespace Lullhour.Touch;

/// <summary>Tells an <see cref="ITappable"/> when a finger lands on it.</summary>
internal sealed class TappableComponent(Component owner) : BaseTouchComponent(owner, swallowsTouches: true)
{
    private readonly ITappable m_TappableObj = Require<ITappable>(owner, "tappable");

    public override bool FingerBegin(TouchEvent touch) => m_TappableObj.OnTapped(touch);
}
