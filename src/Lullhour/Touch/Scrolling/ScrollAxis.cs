namespace Lullhour.Touch;

/// <summary>The direction in which something scrolls, so that one piece of arithmetic serves both.</summary>
internal readonly record struct ScrollAxis(bool IsVertical)
{
    /// <summary>The sign of a move towards the beginning, which is the top or the left.</summary>
    public float Upwards => IsVertical ? 1 : -1;

    /// <summary>The other direction on the screen.</summary>
    public ScrollAxis Across => new(!IsVertical);

    /// <summary>The coordinate along the axis.</summary>
    public float Of(Vector3 vector) => IsVertical ? vector.Y : vector.X;

    /// <inheritdoc cref="Of(Vector3)"/>
    public float Of(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    /// <summary>The world coordinate along the axis.</summary>
    public float Of(Transform transform) => Of(transform.Position);

    /// <summary>A vector with its coordinate along the axis replaced.</summary>
    public Vector3 With(Vector3 vector, float coordinate) =>
        IsVertical ? vector with { Y = coordinate } : vector with { X = coordinate };

    /// <summary>Moves something to a world coordinate along the axis.</summary>
    public void Place(Transform transform, float coordinate) =>
        transform.Position = With(transform.Position, coordinate);
}
