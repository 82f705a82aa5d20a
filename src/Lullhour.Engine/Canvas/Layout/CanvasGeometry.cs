namespace Lullhour.Engine.Canvas;

/// <summary>Lets code that works the same along either axis be written once.</summary>
public static class CanvasGeometry
{
    public static float Of(this Axis axis, Vector2 vector) => vector[(int)axis];

    public static Vector2 With(this Axis axis, Vector2 vector, float value) => vector.WithElement((int)axis, value);

    /// <summary>The place as fractions of the width and height, from the upper left.</summary>
    public static Vector2 Fractions(this Alignment alignment) =>
        new Vector2((int)alignment % 3, (int)alignment / 3) / 2;

    public static Vector2 ToVector(this Direction direction) => direction switch
    {
        Direction.Up => Vector2.UnitY,
        Direction.Down => -Vector2.UnitY,
        Direction.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>Sets the width or the height, keeping the anchors.</summary>
    public static void SetLength(this RectTransform rect, Axis axis, float length)
    {
        if (axis == Axis.Horizontal)
            rect.Width = length;
        else
            rect.Height = length;
    }

    /// <summary>The upright box round a rectangle, in the space of another transform.</summary>
    public static Rect RectIn(this RectTransform rect, Transform space)
    {
        var (a, b) = (Corner(rect.Rect.Min), Corner(rect.Rect.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));

        Vector2 Corner(Vector2 local) => space.ToLocal(rect.ToWorld(new Vector3(local, 0))).AsVector2();
    }

    /// <summary>Whether a world point lies on the rectangle.</summary>
    public static bool Contains(this RectTransform rect, Vector2 worldPoint) =>
        rect.WorldScale is { X: not 0, Y: not 0 }
        && rect.Rect.Contains(rect.ToLocal(new Vector3(worldPoint, 0)).AsVector2());
}
