namespace Lullhour.Touch;

/// <summary>Receives the fingers that a <see cref="TouchHandler"/> is offered and holds.</summary>
internal interface ITouchHandler
{
    /// <summary>The object whose colliders catch the fingers.</summary>
    SceneObject Owner { get; }

    /// <summary>Answers whether the finger is accepted; only then do the other three calls follow.</summary>
    bool FingerBegin(TouchEvent touch);

    void FingerMove(TouchEvent touch);

    void FingerEnd(TouchEvent touch);

    void FingerCancel(TouchEvent touch);
}
