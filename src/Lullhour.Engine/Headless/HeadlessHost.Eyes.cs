namespace Lullhour.Engine.Headless;

// The user's eyes: things on a canvas are found by the text they show or, failing that, by their object's name.
public partial class HeadlessHost
{
    private const int LookingFrames = 10 * 60;

    /// <summary>The texts that can be read now, from the top of the screen down; not those under a dialog.</summary>
    public List<string> VisibleTexts()
    {
        var sight = new Sight();
        return
        [
            .. sight.Objects.Where(node => Sight.TextOf(node) is not null && sight.Shows(node))
                .OrderByDescending(node => MathF.Round(Sight.MiddleOf(node).Y))
                .Select(node => Sight.TextOf(node)!),
        ];
    }

    /// <summary>The middles of the controls in sight that would take a press now, in the order of drawing.</summary>
    public List<Vector2> Pressables()
    {
        var sight = new Sight();
        return
        [
            .. sight.Objects.Where(node => node.Running<Selectable>() is { IsInteractable: true } && sight.Shows(node))
                .Select(Sight.MiddleOf),
        ];
    }

    /// <summary>Whether a text, or an object of that name, can be seen now.</summary>
    public bool Shows(string textOrName)
    {
        var sight = new Sight();
        return Matches(sight, textOrName).Any(sight.Shows);
    }

    /// <summary>Steps until a text or a named object is in sight and at rest, scrolling to it if need be.</summary>
    /// <exception cref="TimeoutException">It is not there within ten seconds of the host's clock.</exception>
    public SceneObject WaitFor(string textOrName)
    {
        (SceneObject Node, Vector2 Place)? before = null;
        for (var frame = 0; frame < LookingFrames; frame++, Step())
        {
            var sight = new Sight();
            var matches = Matches(sight, textOrName);
            if (matches.Find(sight.Shows) is not { } seen)
            {
                matches.ForEach(ScrollTo);
                before = null;
                continue;
            }

            var place = Sight.MiddleOf(seen);
            if (before?.Node == seen && Vector2.Distance(before.Value.Place, place) < 0.1f)
                return seen;
            before = (seen, place);
        }

        throw new TimeoutException(
            $"\"{textOrName}\" did not come to rest in sight. The screen shows: {string.Join(" | ", VisibleTexts())}");
    }

    /// <summary>Waits for a text or a named object, and clicks its middle with the pointer.</summary>
    public void Click(string textOrName)
    {
        WaitFor(textOrName);
        RunUntil(() => EventSystem.Current is not null);
        Click(WaitFor(textOrName));
    }

    /// <summary>Clicks where an object is, whatever lies over it.</summary>
    public void Click(SceneObject target) => Click(MiddleOf(target));

    /// <summary>The screen point at the middle of an object of a canvas.</summary>
    public Vector2 MiddleOf(SceneObject target) => Sight.MiddleOf(target);

    private static List<SceneObject> Matches(Sight sight, string textOrName) =>
    [
        .. sight.Objects.Where(node => Sight.TextOf(node) == textOrName),
        .. sight.Objects.Where(node => node.Name == textOrName),
    ];

    private static void ScrollTo(SceneObject node)
    {
        if (node.Transform is RectTransform rect)
            node.Parent.Nearest<ScrollView>()?.Running<ScrollView>()?.Reveal(rect);
    }
}
