/*
 * Assembles the developer scene and holds the small builders that its pages share. Build makes the
 * pages, wraps them in Tabs and sets the result beside a backdrop canvas. Words, Caption, Picture
 * and Page all go through Node, which sets the name, the local place and the depth. Tabs listens
 * to its toggle group through Observed, which wraps a callback in a Reaction, and shows the chosen
 * page while hiding the others.
 */
using Lullhour.Sprites;
using Lullhour.Touch;
using Orvane;
using PimsyStudios.Extensions;

namespace Lullhour.Screens;

/// <summary>The world-space widgets, lists and shapes on three pages, to try with the mouse.</summary>
internal sealed partial class WorldScene : IDeveloperScene
{
    private const float LEFT = -205;

    /// <summary>
    /// Shared by all the pictures of this scene, which is why Picture and the page builders that
    /// use it are not static.
    /// </summary>
    private readonly PimsySpriteAtlasData m_Atlas = WorldArt.Pack();

    public SceneObject Build()
    {
        var world = Node("World", 0, 0, Tabs([ButtonsPage(), ListsPage(), ShapesPage()]));
        // Runs once the tree is complete, because a child added afterwards would keep its own
        // layer. The sky is a sibling of this tree and is not touched.
        world.ChangeLayersRecursively(Layers.Interface);

        var sky = Pieces.Stack(Scenery.Backdrop(horizon: 330))
            .With(new CanvasRoot(), new PimsyUICanvasSetup { m_CameraToAttachTo = eCameraTypes.MAIN });
        return new SceneObject(nameof(WorldScene)).WithChildren(sky, world);
    }

    /// <summary>An object whose children each lie a little nearer than it, and so are drawn over it.</summary>
    private static SceneObject Node(string name, float x, float y, params IEnumerable<SceneObject> children) =>
        new SceneObject(name) { Transform = { LocalPosition = new Vector3(x, y, -1) } }.WithChildren(children);

    private static SceneObject Words(string text, float x, float y, WorldText? style = null)
    {
        // A style that is passed in is changed in place, so each call needs a WorldText of its
        // own. Without one the words are centred body text, and a style without a font gets the
        // bold one.
        style ??= new WorldText { Anchor = Alignment.MiddleCenter, Color = Theme.Text, FontSize = Theme.BodySize };
        style.Text = text;
        style.Font ??= Theme.BoldFont;
        return Node(text, x, y).With(style);
    }

    private static SceneObject Caption(string text, float y, float x = LEFT) => Words(text, x, y, new WorldText
    {
        Anchor = Alignment.MiddleLeft,
        Color = Theme.SoftText,
        Font = Theme.Font,
        FontSize = Theme.CaptionSize,
    });

    /// <summary>
    /// The title is also the node's name, which Tabs reads for the label of the page's button.
    /// </summary>
    private static SceneObject Page(string title, params IEnumerable<SceneObject> content) => Node(title, 0, 0,
    [
        Words(title, LEFT, 350, new WorldText
        {
            Anchor = Alignment.MiddleLeft,
            Color = Theme.Text,
            Font = Theme.HeavyFont,
            FontSize = Theme.TitleSize,
        }),
        .. content,
    ]);

    private static BoxCollider Area(Vector2 size) => new() { Size = new Vector3(size, 0) };

    private static AudioClip? Sound(string name) => Resources.Load<AudioClip>($"Audio/SFX/{name}");

    private static T Observed<T>(T subject, Action<object?> react) where T : Subject
    {
        subject.RegisterObserver(new Reaction(react));
        return subject;
    }

    private SceneObject Picture(string name, float x, float y, Color? tint = null) => Node(name, x, y)
        .With(new PimsySprite { m_AtlasData = m_Atlas, m_CurrentSprite = name, m_Color = tint ?? Color.White });

    /// <summary>The pages, and under them a toggle group that chooses the one shown.</summary>
    private IEnumerable<SceneObject> Tabs(SceneObject[] pages)
    {
        // The notified id is used as an index into the pages, so it has to be an int that matches
        // the m_UIButtonID set below; a null would throw.
        var group = Observed(new ToggleButtonGroup(), id => Show((int)id!));
        foreach (var (index, page) in pages.Index())
        {
            var toggle = new UIToggleButton
            {
                m_UIButtonID = index,
                m_ButtonOn = index == 0,
                m_ButtonOnSpriteName = WorldArt.BUTTON,
                m_ButtonOffSpriteName = WorldArt.BUTTON_DISABLED,
                m_ButtonFireSFX = Sound("button"),
            };
            group.m_ToggleBtnList.Add(toggle);
            // Subtracting one centres exactly three buttons, at -140, 0 and 140. A fourth would
            // land at 280 and leave the row lopsided.
            yield return Picture(WorldArt.BUTTON, (index - 1) * 140, -356)
                .With(Area(WorldArt.ButtonSize), toggle).WithChildren(Words(page.Name, 0, 0));
        }

        // Must name the same page as the toggle that starts with m_ButtonOn set, or the lit button
        // and the visible page would disagree.
        Show(0);
        // The group is attached only after the loop has filled its toggle list.
        yield return Node("Pages", 0, 0, pages).With(group);

        void Show(int chosen) => Array.ForEach(pages, page => page.SetActive(page == pages[chosen]));
    }

    private sealed class Reaction(Action<object?> react) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => react(args);
    }

    private sealed class EveryFrame(Action step) : Component
    {
        protected override void OnFrame() => step();
    }
}
