namespace Lullhour.Engine.Headless;

/// <summary>What a user could see and reach on the canvases at one moment.</summary>
internal sealed class Sight
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>Every active object of every canvas, in the order of drawing.</summary>
    public List<SceneObject> Objects { get; } =
    [
        .. Screen.Renderers.OfType<CanvasRoot>()
            .OrderBy(canvas => canvas.IsOverlay ? float.MaxValue : canvas.Camera!.Depth)
            .SelectMany(canvas => Subtree(canvas.Object)),
    ];

    /// <summary>The text that an object shows, without its markup; null when it shows none.</summary>
    public static string? TextOf(SceneObject node) =>
        node.Running<Graphic>() is Label { Text.Length: > 0 } label && label.Color.A * label.Tint.A > FaintestAlpha
            ? (label.RichText ? Markup.Parse(label.Text, default).Text : label.Text).Replace("\u200B", "")
            : null;

    /// <summary>The screen point at the middle of an object.</summary>
    public static Vector2 MiddleOf(SceneObject node)
    {
        var middle = WorldMiddleOf(node);
        return node.Nearest<CanvasRoot>()?.Get<CanvasRoot>()!.WorldToScreen(middle) ?? middle;
    }

    /// <summary>Whether an object's middle is on the screen, and is neither faded, masked nor covered.</summary>
    public bool Shows(SceneObject node) => new Rect(Vector2.Zero, Screen.Size).Contains(MiddleOf(node))
        && node.SelfAndAncestors().Aggregate(1f, (alpha, above) => alpha * (above.Running<CanvasGroup>()?.Alpha ?? 1))
        > FaintestAlpha
        && node.SelfAndAncestors()
            .All(above => above.Running<RectMask>() is null || above.RectTransform.Contains(WorldMiddleOf(node)))
        && !IsCovered(node);

    private static Vector2 WorldMiddleOf(SceneObject node) => node.Transform
        .ToWorld(node.Transform is RectTransform rect ? new Vector3(rect.Rect.Center, 0) : Vector3.Zero).AsVector2();

    private static IEnumerable<SceneObject> Subtree(SceneObject node) =>
        node.Children.Where(child => child.BelongsToParentCanvas()).SelectMany(Subtree).Prepend(node);

    // Neither the other parts of its own control cover a thing, nor an invisible target laid over it and its siblings.
    private bool IsCovered(SceneObject node)
    {
        if (Canvases.HitTest(MiddleOf(node)) is not { } hit || Objects.IndexOf(hit.Object) < Objects.IndexOf(node))
            return false;

        var whole = node.Nearest<Selectable>() ?? (hit is HitArea ? node.Parent : node);
        return !hit.Object.SelfAndAncestors().Contains(whole);
    }
}
