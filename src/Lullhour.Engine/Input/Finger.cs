namespace Lullhour.Engine.Input;

/// <summary>A finger on the screen, as it is in this frame.</summary>
/// <param name="Delta">How far it has moved since the previous frame.</param>
public readonly record struct Finger(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase, int TapCount);
