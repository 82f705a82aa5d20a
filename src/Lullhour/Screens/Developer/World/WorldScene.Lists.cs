/*
 * Builds the page of scrolling lists: three item lists with different scroll behaviours, and a
 * column of rows that scrolls behind a smaller clipped window. List puts thirty items under a data
 * node, then gives that data and two clipping points to a ScrollItemController, which a touch
 * receiver drives. A tap comes back from the controller to TapHighlighter, which has the scroll
 * data highlight the item with the tapped id.
 */
using Lullhour.Touch;
using eScrollBehaviour = Lullhour.Touch.ScrollItemController.eScrollBehaviour;

namespace Lullhour.Screens;

internal sealed partial class WorldScene
{
    private const int LIST_ITEMS = 30;
    private const float ROW_HEIGHT = 56;

    private static readonly string[] m_Rows =
        ["Put away toys", "Bath time", "Pyjamas on", "Brush teeth", "Story time", "Snuggle", "Lights out"];

    private SceneObject ListsPage() => Page("Lists",
        List("Follows the finger, then snaps", 250, eScrollBehaviour.STANDARD),
        List("Coasts, round and round", 120, eScrollBehaviour.MOMENTUM),
        List("One at a time", -10, eScrollBehaviour.ONESLIDE),
        Caption("A clipped view", -86),
        ClippedView(-210, new Vector2(410, 204)));

    private SceneObject List(string description, float y, eScrollBehaviour motion)
    {
        // The clipping points lie half a screen to either side of the list's middle, so they match
        // the screen's edges only while the list stays centred at x = 0.
        var (begin, end) = (Node("Begin", -Screen.Width / 2f, 0), Node("End", Screen.Width / 2f, 0));
        var data = Node("Data", 0, 0, Enumerable.Range(0, LIST_ITEMS).Select(Item)).Add<ScrollData>();
        // Only the MOMENTUM list loops and only the STANDARD list starts with its first item at
        // the begin point; ONESLIDE gets neither.
        var list = new ScrollItemController
        {
            ScrollBehaviourType = motion,
            m_InitialScrollData = data,
            BeginClippingPoint = begin.Transform,
            EndClippingPoint = end.Transform,
            m_NbItemContainer = 8,
            FixedPadding = Theme.Gap,
            IsLoopable = motion == eScrollBehaviour.MOMENTUM,
            FirstItemAtBegin = motion == eScrollBehaviour.STANDARD,
            AreLimitItemsCentered = true,
            SnapItems = true,
            SnapSpeed = 300,
            ScrollVelocity = 500,
            VelocityThreshold = 400,
            Decceleration = 1500,
        };

        // In front of the containers, which would otherwise swallow a drag that starts on an item.
        var receiver = Node("Receiver", 0, 0).With(
            Area(new Vector2(Screen.Width, WorldArt.TILE_SIZE + 2 * Theme.Gap)),
            new ScrollTouchController { m_ScrollItemController = list, m_DraggingOutsideCancels = false });
        return Node(description, 0, y, begin, end, data.Object, receiver, Caption(description, 56))
            .With(list, new TapHighlighter { m_ScrollData = data, m_SubjectsList = [list] });
    }

    private SceneObject Item(int index)
    {
        var highlight = Picture(WorldArt.TILE_RING, 0, 0, Theme.Gold);
        var tile = Picture(WorldArt.TILE, 0, 0, WorldArt.TileColor(index))
            .With(Area(new Vector2(WorldArt.TILE_SIZE)))
            .WithChildren(Picture(WorldArt.Emblem(index), 0, 10, Theme.Text), Words($"{index + 1}", 0, -22), highlight);
        // The id is the bare index, while the node's name is padded and the face counts from one:
        // index 3 gives "3", "Item 03" and "4". Taps are matched by the id, so it must be unique
        // within its list.
        return Node($"Item {index:00}", 0, 0, tile).With(new ScrollDataItem
        {
            ItemId = $"{index}",
            m_ToBeDisplayed = tile,
            m_HighlightItem = highlight,
            m_SFXTap = Sound("button"),
        });
    }

    private SceneObject ClippedView(float y, Vector2 size)
    {
        // Centres the rows on the content: seven rows of 56 put the first at 6 * 56 / 2 = 168 and
        // the last at -168.
        var top = (m_Rows.Length - 1) * ROW_HEIGHT / 2;
        var rows = m_Rows.Select((text, index) => Picture(WorldArt.ROW, 0, top - index * ROW_HEIGHT)
            .WithChildren(Picture(WorldArt.Emblem(index), -172, 0, Theme.Gold), Words(text, 0, 0)));
        // The content is as tall as its rows, 7 * 56 = 392, against a window of 204, which leaves
        // 188 to scroll.
        var content = Node("Content", 0, 0, rows).With(Area(size with { Y = m_Rows.Length * ROW_HEIGHT }));
        return Node("View", 0, y, content).With(Area(size), new ScrollableView { m_ScrollingObject = content });
    }

    private sealed class TapHighlighter : ItemManager
    {
        protected override void OnItemTouchTap(ItemContainer container) =>
            m_ScrollData?.HighlightItem(container.m_ItemId);
    }
}
