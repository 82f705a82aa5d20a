namespace Lullhour.Engine.Canvas;

/// <summary>Where the pointer is and what it has been doing. Positions are screen points, y up.</summary>
public readonly record struct PointerEvent(Vector2 Position)
{
    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Where the present press began.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>Notches of the wheel turned in this frame; positive is away from the user, or to the right.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>The object that is being dragged, if any.</summary>
    public SceneObject? Dragged { get; init; }

    public bool IsDragging => Dragged is not null;

    /// <summary>The pointer's place in the world, as the canvas that holds a transform sees it.</summary>
    public Vector2 WorldPosition(Transform onCanvas) =>
        onCanvas.Object.GetInParent<CanvasRoot>()?.ScreenToWorld(Position) ?? Position;

    /// <summary>The pointer's place in a transform's own space.</summary>
    public Vector2 LocalPosition(Transform transform) =>
        transform.ToLocal(new Vector3(WorldPosition(transform), 0)).AsVector2();
}
