namespace Lullhour.Engine.Canvas;

/// <summary>The questions that drawing, layout and input ask of the tree every frame, without allocating.</summary>
internal static class CanvasTree
{
    /// <summary>The first enabled component of a kind.</summary>
    public static T? Running<T>(this SceneObject node) where T : class
    {
        var all = node.AllRunning<T>();
        return all.MoveNext() ? all.Current : null;
    }

    public static RunningComponents<T> AllRunning<T>(this SceneObject node) where T : class => new(node.Components);

    /// <summary>The nearest object, from this one up, that has an enabled component of a kind.</summary>
    public static SceneObject? Nearest<T>(this SceneObject? node) where T : class =>
        node is null || node.Running<T>() is not null ? node : node.Parent.Nearest<T>();

    public static IEnumerable<SceneObject> SelfAndAncestors(this SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    public static bool BelongsToParentCanvas(this SceneObject node) =>
        node.IsActive && node.Get<CanvasRoot>() is null;

    /// <summary>
    /// Calls each enabled component of a kind; one that fails is logged and does not stop the others.
    /// </summary>
    public static void Send<T>(this SceneObject? node, Action<T> message) where T : class =>
        node?.Notify(component =>
        {
            if (component is T handler && component.IsActiveAndEnabled)
                message(handler);
        });

    public struct RunningComponents<T>(IReadOnlyList<Component> components) where T : class
    {
        private int m_Next;

        public T Current { get; private set; } = null!;

        public readonly RunningComponents<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            while (m_Next < components.Count)
            {
                if (components[m_Next++] is { IsActiveAndEnabled: true } and T match)
                {
                    Current = match;
                    return true;
                }
            }

            return false;
        }
    }
}
