namespace Lullhour.Touch;

/// <summary>One sample of one finger, or of the mouse standing in for one.</summary>
/// <param name="position">Where the finger is on the screen.</param>
/// <param name="deltaPosition">How far it has moved since its previous sample.</param>
/// <param name="deltaTime">Seconds since its previous sample.</param>
internal readonly record struct TouchEvent(
    int fingerId, Vector2 position, Vector2 deltaPosition, float deltaTime, int tapCount, TouchPhase phase)
{
    /// <summary>The world point under the finger, at a distance from a camera.</summary>
    public Vector3 WorldPoint(Camera camera, float distance = 0) => camera.ScreenToWorld(position, distance);
}
