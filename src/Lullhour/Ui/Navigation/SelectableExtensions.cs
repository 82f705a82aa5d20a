namespace PimsyStudios.PimsyUI;

/// <summary>
/// Finds a control's neighbours: the nearest in a cone that widens at 45 degrees from one of its edges.
/// </summary>
internal static class SelectableExtensions
{
    private const float CONE_ANGLE = 45;

    public enum eDirection
    {
        UP,
        DOWN,
        LEFT,
        RIGHT,
    }

    public static Selectable? FindSelectableOnUp(this Selectable control, IEnumerable<Selectable?> candidates) =>
        control.FindNearestSelectable(candidates, eDirection.UP);

    public static Selectable? FindSelectableOnDown(this Selectable control, IEnumerable<Selectable?> candidates) =>
        control.FindNearestSelectable(candidates, eDirection.DOWN);

    public static Selectable? FindSelectableOnLeft(this Selectable control, IEnumerable<Selectable?> candidates) =>
        control.FindNearestSelectable(candidates, eDirection.LEFT);

    public static Selectable? FindSelectableOnRight(this Selectable control, IEnumerable<Selectable?> candidates) =>
        control.FindNearestSelectable(candidates, eDirection.RIGHT);

    /// <summary>The nearest candidate that can be navigated to, in any direction; of equals, the first.</summary>
    public static Selectable? FindNearestSelectable(this Selectable control, IEnumerable<Selectable?> candidates) =>
        candidates.OfType<Selectable>()
            .Where(other => other != control
                && other is { Object.IsActiveInHierarchy: true, Navigation.Mode: not NavigationMode.None })
            .MinBy(other => Vector2.Distance(PlaceOf(control), PlaceOf(other)));

    public static Selectable? FindNearestSelectable(
        this Selectable control, IEnumerable<Selectable?> candidates, eDirection direction)
    {
        var box = control.RectTransform.WorldRect;
        var (topLeft, bottomRight) = (new Vector2(box.X, box.Max.Y), new Vector2(box.Max.X, box.Y));
        sQuadrantInfo? quadrant = direction switch
        {
            eDirection.UP => new(topLeft, box.Max, Vector2.UnitY),
            eDirection.DOWN => new(bottomRight, box.Min, -Vector2.UnitY),
            eDirection.LEFT => new(box.Min, topLeft, -Vector2.UnitX),
            eDirection.RIGHT => new(box.Max, bottomRight, Vector2.UnitX),
            _ => null,
        };
        return quadrant is null ? null : control.FindNearestSelectableInQuadrant(candidates, quadrant.Value);
    }

    public static Selectable? FindNearestSelectableInQuadrant(
        this Selectable control, IEnumerable<Selectable?> candidates, sQuadrantInfo quadrant)
    {
        return control.FindNearestSelectable(candidates.OfType<Selectable>().Where(other =>
            MathF.Abs(AngleFrom(PlaceOf(control), other)) <= 90
            && AngleFrom(quadrant.LeftCorner, other) >= -CONE_ANGLE
            && AngleFrom(quadrant.RightCorner, other) <= CONE_ANGLE));

        float AngleFrom(Vector2 point, Selectable other) => GetSignedAngle(quadrant.Direction, PlaceOf(other) - point);
    }

    /// <summary>The degrees from one direction to another, positive clockwise.</summary>
    public static float GetSignedAngle(Vector2 from, Vector2 to)
    {
        var cross = Vector2.Cross(from, to);
        var angle = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(cross), Vector2.Dot(from, to)));
        return cross < 0 ? angle : -angle;
    }

    /// <summary>The middle rather than the pivot, which a pinned control has in a corner.</summary>
    private static Vector2 PlaceOf(Selectable control) => control.RectTransform.WorldRect.Center;

    /// <summary>An edge to search from: its corners as seen looking outwards, and that direction.</summary>
    public readonly record struct sQuadrantInfo(Vector2 LeftCorner, Vector2 RightCorner, Vector2 Direction);
}
