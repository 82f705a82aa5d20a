namespace Lullhour.Touch;

/// <summary>A widget that follows a finger from landing to lifting.</summary>
internal interface ITouchable
{
    /// <summary>Answers whether the finger is accepted.</summary>
    bool OnTouchBegan(TouchEvent touch);

    void OnTouchMoved(TouchEvent touch);

    /// <summary>The finger lifted or was cancelled; the event's phase tells which.</summary>
    void OnTouchEnded(TouchEvent touch);
}
