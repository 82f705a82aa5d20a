using Lullhour.Touch;

namespace Lullhour.Tests.Touch;

/// <summary>A list of items 60 long and 20 apart in a band of 400, away from the world's origin.</summary>
/// <remarks>Distances are counted from the band's centre towards its beginning, so a test serves both axes.</remarks>
public abstract class ListTest : WorldTest
{
    protected const float PITCH = 80;

    /// <summary>Where an item lies when it is held one padding inside the beginning of the band.</summary>
    protected const float FIRST_PLACE = 150;

    private static readonly Vector2 m_Center = new(15, 90);

    private ScrollItemController? m_List;

    internal ScrollItemController List => m_List!;

    /// <summary>What the list's manager has been told, apart from the steps of a drag and of the selection.</summary>
    protected List<string> Events { get; } = [];

    internal void Build(int items, bool isVertical = false, Action<ScrollItemController>? setUp = null)
    {
        var half = isVertical ? new Vector2(0, 200) : new Vector2(-200, 0);
        var (begin, end) = (Node("Begin", half.X, half.Y), Node("End", -half.X, -half.Y));
        var data = Node("Data").WithChildren(Enumerable.Range(0, items).Select(Item)).Add<ScrollData>();
        m_List = new ScrollItemController
        {
            IsVertical = isVertical,
            BeginClippingPoint = begin.Transform,
            EndClippingPoint = end.Transform,
            FixedPadding = 20,
            m_NbItemContainer = 7,
            m_InitialScrollData = data,
        };
        var receiver = Node("Receiver", z: -5).With(
            isVertical ? Box(100, 400) : Box(400, 100), new ScrollTouchController { m_ScrollItemController = m_List });
        Node("List", m_Center.X, m_Center.Y).WithChildren(begin, end, data.Object, receiver)
            .With(m_List, new Manager(Events) { m_SubjectsList = [m_List] });
        setUp?.Invoke(m_List);
        Place(m_List.Object);
    }

    /// <summary>A screen point so far towards the beginning of the band, and so far to its side.</summary>
    protected Vector2 Along(float distance, float aside = 0) =>
        At(m_Center.X, m_Center.Y) + (List.IsVertical ? new Vector2(aside, distance) : new Vector2(-distance, aside));

    /// <summary>
    /// Asserts that an item is shown at a place, and every other shown item at its own place from there.
    /// </summary>
    protected void AssertAt(float place, int item)
    {
        var shown = List.ItemContainers.Select(container => (
            Id: int.Parse(container.m_ItemId!),
            Place: List.Axis.Upwards * (List.Axis.Of(container.Item!.Transform) - List.Axis.Of(m_Center)),
            container.Item.IsActiveInHierarchy)).OrderByDescending(entry => entry.Place).ToList();

        Assert.Equal(place, Assert.Single(shown, entry => entry.Id == item).Place, 0.05f);
        Assert.All(shown, entry => Assert.True(entry.IsActiveInHierarchy));
        Assert.All(shown.Zip(shown.Skip(1)), pair =>
        {
            Assert.Equal((pair.First.Id + 1) % List.Items.Count, pair.Second.Id);
            Assert.Equal(PITCH, pair.First.Place - pair.Second.Place, 0.05f);
        });
    }

    protected void Settle() => App.RunUntil(() => !List.IsScrolling);

    private static SceneObject Item(int index)
    {
        var displayed = Node("Face").With(Box(60, 60));
        return Node($"{index:000}").WithChildren(displayed)
            .With(new ScrollDataItem { ItemId = $"{index}", m_ToBeDisplayed = displayed });
    }

    private sealed class Manager(List<string> events) : ItemManager
    {
        protected override void OnItemTouchTap(ItemContainer container) => events.Add($"tap {container.m_ItemId}");

        protected override void OnButtonFire(UIButton button) => events.Add("fire");

        protected override void OnScrollTouchEnd(ScrollTouchController receiver) => events.Add("released");

        protected override void OnScrollTouchCancel(ScrollTouchController receiver) => events.Add("cancelled");

        protected override void OnScrollStarted(ScrollDataItem? item) => events.Add("started");

        protected override void OnItemSnap(ScrollDataItem? item) => events.Add($"snapped {item?.ItemId}");

        protected override void OnScrollFinished() => events.Add("finished");
    }
}
