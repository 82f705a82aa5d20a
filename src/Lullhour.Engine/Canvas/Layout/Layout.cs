namespace Lullhour.Engine.Canvas;

/// <summary>Collects the rectangles whose layout is out of date and lays them out once a frame.</summary>
public sealed class Layout
{
    // Observers may dirty the layout again; a few rounds settle that, and a quarrel waits for the next frame.
    private const int MaxRounds = 4;

    private readonly List<SceneObject> m_Dirty = [];
    private SceneObject? m_Arranging;

    /// <summary>What a rectangle's elements ask for together. The two lengths are never negative.</summary>
    public static LayoutSize Measure(RectTransform rect, Axis axis)
    {
        Wish min = new(), preferred = new(), flexible = new();
        foreach (var element in rect.Object.AllRunning<ILayoutElement>())
        {
            var (size, priority) = (element.Measure(axis), element.LayoutPriority);
            min.Offer(size.Min, priority);
            preferred.Offer(size.Preferred, priority);
            flexible.Offer(size.Flexible, priority);
        }

        // A preferred length set from above may squeeze the content, as a closing section does.
        var least = preferred.Priority > min.Priority ? MathF.Min(min.Value, preferred.Value) : min.Value;
        least = MathF.Max(0, least);
        return new(least, MathF.Max(least, preferred.Value), flexible.Value);
    }

    /// <summary>Asks for a pass over a rectangle and the groups that it is part of.</summary>
    public void MarkDirty(SceneObject node)
    {
        if (m_Arranging is not null && node.IsWithin(m_Arranging))
            return;
        while (node.Parent is { } parent && parent.Running<LayoutGroup>() is not null)
            node = parent;
        var matters = node.Running<ILayoutController>() is not null || node.Running<ILayoutObserver>() is not null;
        if (matters && !m_Dirty.Contains(node))
            m_Dirty.Add(node);
    }

    /// <summary>Lays out everything that is out of date, without waiting for the end of the frame.</summary>
    public void Update()
    {
        for (var round = 0; round < MaxRounds && m_Dirty.Count > 0; round++)
            RunPass();
    }

    /// <summary>Lays a rectangle and everything below it out at once, telling no observer.</summary>
    public void Rebuild(SceneObject node)
    {
        var outer = m_Arranging;
        m_Arranging = node;
        try
        {
            Arrange(node, Axis.Horizontal);
            Arrange(node, Axis.Vertical);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        m_Arranging = outer;
    }

    private static void Arrange(SceneObject node, Axis axis)
    {
        if (!node.IsActive)
            return;
        foreach (var fitter in node.AllRunning<LayoutFitter>())
            fitter.Arrange(axis);
        foreach (var controller in node.AllRunning<ILayoutController>())
        {
            if (controller is not LayoutFitter)
                controller.Arrange(axis);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Arrange(node.Children[i], axis);
    }

    private void RunPass()
    {
        var live = m_Dirty.FindAll(node => node.IsActiveInHierarchy);
        m_Dirty.Clear();
        var roots = live.FindAll(node => !live.Exists(other => other != node && node.IsWithin(other)));
        roots.ForEach(Rebuild);
        var affected = roots.SelectMany(root => root.SelfAndAncestors().Concat(root.SelfAndDescendants(false)));
        foreach (var node in affected.Distinct().ToList())
            node.Send<ILayoutObserver>(static observer => observer.OnLayoutCompleted());
    }

    private struct Wish()
    {
        public float Value = -1;
        public int Priority = int.MinValue;

        public void Offer(float value, int priority)
        {
            if (value >= 0 && (priority > Priority || (priority == Priority && value > Value)))
                (Value, Priority) = (value, priority);
        }
    }
}
