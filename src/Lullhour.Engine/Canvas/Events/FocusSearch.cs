namespace Lullhour.Engine.Canvas;

/// <summary>Finds the controls that the keyboard may go to: only those that the pointer could get at too.</summary>
internal static class FocusSearch
{
    // Heights are rounded to this, so that controls which are nearly level count as one line.
    private const float LineHeight = 16;

    // Overlapping cards show only an edge, so the middle alone would not do.
    private static readonly Vector2[] m_Probes = [new(0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f)];

    /// <summary>Whether nothing hides an object, or nothing would once it were scrolled to.</summary>
    public static bool IsExposed(SceneObject node)
    {
        var list = node.Parent.Nearest<ScrollView>()?.Running<ScrollView>();
        foreach (var ancestor in node.Parent.SelfAndAncestors())
        {
            if (ancestor == list?.Viewport.Object)
                return IsExposed(ancestor);
            if (ancestor.Running<CanvasGroup>() is { BlocksPointer: false }
                || (ancestor.Running<RectMask>() is not null && !ScreenRect(ancestor).Overlaps(ScreenRect(node))))
                return false;
        }

        var area = ScreenRect(node);
        return m_Probes.Any(probe => Canvases.HitTest(area.Min + area.Size * probe)?.Object.IsWithin(node) == true);
    }

    /// <summary>The control after or before another in reading order, wrapping round; with none, the first.</summary>
    public static Selectable? Next(Selectable? current, bool backward)
    {
        var controls = Stage.FindAll<Selectable>()
            .Where(control => control == current || CanReach(control))
            .OrderBy(ReadingOrder)
            .ToList();
        if (backward)
            controls.Reverse();
        return controls.Count == 0 ? null : controls[(controls.IndexOf(current!) + 1) % controls.Count];
    }

    public static Selectable? Neighbour(Selectable from, Direction direction)
    {
        if (from.Navigation.Mode != NavigationMode.Automatic)
            return from.Navigation[direction] is { } linked && CanReach(linked) ? linked : null;

        var (origin, heading) = (ScreenRect(from.Object), direction.ToVector());
        var list = from.Object.Nearest<ScrollView>();
        // A list is gone through to its end before a bar that floats over it gets its turn.
        return Stage.FindAll<Selectable>()
            .Select(control => (Control: control, Cost: Cost(origin, ScreenRect(control.Object), heading)))
            .Where(found => found.Control != from && found.Cost is not null && CanReach(found.Control))
            .OrderBy(found => found.Control.Object.Nearest<ScrollView>() != list)
            .ThenBy(found => found.Cost)
            .FirstOrDefault().Control;
    }

    /// <summary>The scroll view that holds a control, or else any that is in sight.</summary>
    public static ScrollView? ScrollViewFor(Selectable? control) =>
        control?.Object.Nearest<ScrollView>()?.Running<ScrollView>()
        ?? Stage.FindAll<ScrollView>().Find(view => IsExposed(view.Viewport.Object));

    public static bool CanReach(Selectable control) =>
        control is { IsInteractable: true, Navigation.Mode: not NavigationMode.None } && IsExposed(control.Object);

    /// <summary>The length of a step, counting a move to the side thrice; none when the target is not ahead.</summary>
    private static float? Cost(Rect from, Rect to, Vector2 heading)
    {
        var offset = to.Center - from.Center;
        var gap = Vector2.Max(Vector2.Zero, Vector2.Abs(offset) - (from.Size + to.Size) / 2);
        var sideways = Vector2.Dot(gap, Vector2.One - Vector2.Abs(heading));
        var ahead = Vector2.Dot(offset, heading);
        var isAhead = ahead > 1 && (heading.X == 0 || sideways == 0);
        return isAhead && (sideways == 0 || Vector2.Dot(gap, Vector2.Abs(heading)) > 0) ? ahead + 3 * sideways : null;
    }

    /// <summary>Top to bottom, then left to right; a list's items stay together however it is scrolled.</summary>
    private static ((float, float) List, (float, float) Item) ReadingOrder(Selectable control)
    {
        return (Place(control.Object.Nearest<ScrollView>() ?? control.Object), Place(control.Object));

        static (float Line, float X) Place(SceneObject node) =>
            (MathF.Round(-ScreenRect(node).Center.Y / LineHeight), ScreenRect(node).X);
    }

    private static Rect ScreenRect(SceneObject node)
    {
        var world = node.RectTransform.WorldRect;
        return node.GetInParent<CanvasRoot>() is { } canvas
            ? Rect.Between(canvas.WorldToScreen(world.Min), canvas.WorldToScreen(world.Max))
            : default;
    }
}
