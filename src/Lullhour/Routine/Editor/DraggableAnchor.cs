namespace Lullhour.Routine;

/// <summary>
/// One place in the list of steps. Places stay where they are, and the rows move between them. A place is positioned by
/// its upper edge, so the first one to accept a drop is the one under the pointer.
/// </summary>
internal sealed class DraggableAnchor : Component
{
    /// <summary>The distance from one place to the next.</summary>
    public const float MINIMUM_REORDER_DISTANCE = 40;

    /// <summary>The places of the screen, from the top down.</summary>
    private static readonly List<DraggableAnchor> m_Anchors = [];

    public required DraggableButton CurrentItem { get; set; }

    private int Index => m_Anchors.IndexOf(this);

    /// <summary>Adds a place, so far below the top of a list, with the numbered row of a step in it.</summary>
    public static void Create(
        Template template, SceneObject list, float depth, string key, int number, SceneObject draggingAnchor)
    {
        var anchor = template.Instantiate<DraggableAnchor>(list);
        anchor.Transform.LocalPosition = new Vector3(0, -depth, 0);
        anchor.CurrentItem.SetKey(key, number);
        anchor.CurrentItem.DraggingAnchor = draggingAnchor;
    }

    public static List<string> GetKeyOrder() => m_Anchors.ConvertAll(anchor => anchor.CurrentItem.Key);

    public static DraggableAnchor? GetAnchorForKey(string key) =>
        m_Anchors.Find(anchor => anchor.CurrentItem.Key == key);

    /// <summary>Closes the gap that a place is about to leave.</summary>
    public static void AdjustListPositionFromAnchor(DraggableAnchor anchor)
    {
        foreach (var below in m_Anchors.Skip(anchor.Index + 1))
        {
            var rowPosition = below.CurrentItem.Transform.Position;
            below.Transform.LocalPosition += Vector3.UnitY * MINIMUM_REORDER_DISTANCE;
            below.CurrentItem.Transform.Position = rowPosition;
            below.RepositionItem();
        }
    }

    /// <summary>The place so many further down, if the list goes that far.</summary>
    public DraggableAnchor? Neighbour(int offset) => m_Anchors.ElementAtOrDefault(Index + offset);

    /// <summary>Frees the place at an index by moving each row between there and here one place this way.</summary>
    public void ReorderToIndex(int index)
    {
        if (index == Index || Neighbour(Math.Sign(index - Index)) is not { } neighbour)
            return;

        Hold(neighbour.CurrentItem);
        neighbour.ReorderToIndex(index);
    }

    public void RepositionItem() => CurrentItem.ReturnToAnchor();

    protected override void OnCreate() => CurrentItem.SetAnchor(this);

    protected override void OnStart()
    {
        GameEvents.Register(GameEvent.ReorderItemDropped, this);
        m_Anchors.Add(this);
        m_Anchors.Sort((one, other) => other.Transform.LocalPosition.Y.CompareTo(one.Transform.LocalPosition.Y));
    }

    protected override void OnDestroy()
    {
        GameEvents.Unregister(GameEvent.ReorderItemDropped, this);
        m_Anchors.Remove(this);
    }

    private void ReorderItemDropped(object? sender, object[]? args)
    {
        if (sender is not DraggableButton { IsDragged: true } row)
            return;

        var reach = MathF.Floor(MINIMUM_REORDER_DISTANCE * row.Transform.WorldScale.Y);
        if (MathF.Abs(row.Transform.Position.Y - Transform.Position.Y) >= reach)
            return;

        row.Anchor.ReorderToIndex(Index);
        Hold(row);
    }

    private void Hold(DraggableButton row)
    {
        CurrentItem = row;
        row.SetAnchor(this);
        RepositionItem();
    }
}
